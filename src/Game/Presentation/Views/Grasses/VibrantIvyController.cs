/*
 * Trims four leaf objects down to those that border a wall tile, then sheds the survivors as the
 * ivy's stacks run low. Start fills the sprites list in the order up, right, down, left and
 * destroys the leaves it rejects; Update takes leaves off the front of that list, so they fall in
 * the same order.
 */
using Cavebloom.Core.Content.Grasses.VibrantIvy;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Engine.Animation;
using Cavebloom.Engine.Objects;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Presentation.Views.Grasses;

/// <summary>Ivy shows a leaf on each side where it clings to a wall, and loses a leaf for each stack it spends.</summary>
internal sealed class VibrantIvyController : GrassController
{
    public GameObject? up;
    public GameObject? right;
    public GameObject? down;
    public GameObject? left;
    public List<GameObject> sprites = new();

    private VibrantIvy ivy => (VibrantIvy)grass;

    protected override void Start()
    {
        base.Start();
        sprites = new List<GameObject>();
        foreach (var (leaf, side) in new[] { (up, Vector2Int.up), (right, Vector2Int.right), (down, Vector2Int.down), (left, Vector2Int.left) })
        {
            if (leaf == null)
            {
                continue;
            }
            if (ClingsTo(side))
            {
                sprites.Add(leaf);
            }
            else
            {
                world.Destroy(leaf);
            }
        }
        // The start point of the breathing depends on the cell, so neighbouring ivies are out of
        // step: x 3, y 2 gives 0.26 + 0.6 = 0.86.
        var phase = grass.pos.y * 0.13f + grass.pos.x * 0.2f;
        foreach (var animator in GetComponentsInChildren<Animator>())
        {
            animator.Play("Breathing", phase % 1);
        }
    }

    private bool ClingsTo(Vector2Int side) =>
        grass.floor is { } floor && floor.InBounds(grass.pos + side) && floor.tiles[grass.pos + side] is Wall;

    protected override void Update()
    {
        // At most one leaf goes per update, so four leaves at 2 stacks need two updates; at zero
        // stacks nothing is shed here.
        if (ivy.stacks > 0 && ivy.stacks < sprites.Count)
        {
            var leaf = sprites[0];
            sprites.RemoveAt(0);
            leaf.AddComponent<FadeThenDestroy>();
        }
    }
}
