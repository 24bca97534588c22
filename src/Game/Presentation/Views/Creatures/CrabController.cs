/*
 * Keeps a crab's picture in step with its walking direction: FillOwnParts loads five pictures as
 * the template is built, Start shows the one for the current side, and each direction event then
 * plays the swap from one side to the other.
 */
using Cavebloom.Core.Content.Creatures.Crabs;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.Routines;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Views.Bodies;

namespace Cavebloom.Game.Presentation.Views.Creatures;

/// <summary>A crab faces the way it walks, turning through three pictures when it changes sides.</summary>
internal sealed class CrabController : ActorController
{
    private const float TurnSeconds = 0.25f;

    public Sprite? right;
    public Sprite? rightMid;
    public Sprite? mid;
    public Sprite? leftMid;
    public Sprite? left;
    public SpriteRenderer? spriteRenderer;

    private Coroutine? turn;

    private Crab crab => (Crab)actor;

    public override void FillOwnParts(SpriteAtlas atlas)
    {
        right = atlas["crab-right"];
        rightMid = atlas["crab-right-mid"];
        mid = atlas["crab-mid"];
        leftMid = atlas["crab-left-mid"];
        left = atlas["crab-left"];
    }

    protected override void Start()
    {
        base.Start();
        spriteRenderer = sprite?.GetComponent<SpriteRenderer>();
        crab.OnDirectionChanged += HandleDirectionChanged;
        if (spriteRenderer != null)
        {
            // Sets the side at once, since no direction event has reached this view yet.
            spriteRenderer.sprite = crab.dx == 1 ? right : left;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (body != null)
        {
            crab.OnDirectionChanged -= HandleDirectionChanged;
        }
    }

    private void HandleDirectionChanged()
    {
        if (spriteRenderer == null)
        {
            return;
        }
        // Ordered from right to left: dx of -1 plays it as it stands, and any other dx plays it
        // reversed, ending on the right picture.
        Sprite?[] toLeft = [right, rightMid, mid, leftMid, left];
        // Ends a turn still under way, so that two swaps never write to the same renderer.
        StopCoroutine(turn);
        turn = StartCoroutine(Transitions.SpriteSwap(spriteRenderer, TurnSeconds, crab.dx == -1 ? toLeft : toLeft.Reverse().ToArray()));
    }
}
