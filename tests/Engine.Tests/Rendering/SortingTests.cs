/*
 * Checks what reaches the recorder after a frame: the order of sprites, their place and mirroring
 * on screen, and how masks cut sprites and particles. Setup makes a world with a camera and a
 * one-unit white cell, Sprite adds renderers told apart by tint, and the tests read the recorded
 * draws after Step. Expected positions are in pixels, with 32 to the unit, the world origin at
 * (160, 160) and y rising upwards. The last two tests convert points through the camera without
 * stepping a frame.
 */
using System.Numerics;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Engine.Tests.Rendering;

public sealed class SortingTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose of it, as the tests do with their using
    /// declarations. An orthographic size of 5 shows 10 units over 320 pixels, which gives the 32
    /// pixels to the unit behind the expected numbers.
    /// </summary>
    private static (TestWorld t, SpriteAtlas atlas) Setup()
    {
        var t = new TestWorld(320, 320);
        var atlas = new SpriteAtlasBuilder().Add("cell", new PixelImage(16, 16).Fill(new Color32(255, 255, 255, 255))).Build("atlas");
        t.world.atlas = atlas;
        t.world.sortingLayers.Define("Default", "Statuses", "UI");
        t.Spawn("Main Camera", o =>
        {
            o.tag = Camera.MainCameraTag;
            o.AddComponent<Camera>().orthographicSize = 5;
        });
        return (t, atlas);
    }

    /// <summary>
    /// Every sprite starts at x and y zero, so they overlap and differ just in what sorts them; the
    /// colour identifies each one among the draws.
    /// </summary>
    private static SpriteRenderer Sprite(TestWorld t, SpriteAtlas atlas, string layer, int order, float z, Color color)
    {
        SpriteRenderer r = null!;
        t.Spawn("s", o =>
        {
            o.transform.position = new Vector3(0, 0, z);
            r = o.AddComponent<SpriteRenderer>();
            r.sprite = atlas["cell"];
            r.sortingLayerName = layer;
            r.sortingOrder = order;
            r.color = color;
        });
        return r;
    }

    [Fact]
    public void Sprites_draw_by_layer_then_order_then_depth_further_first()
    {
        var (t, atlas) = Setup();
        using var _ = t;
        // Spawned in a different order from the one expected, so the order of joining cannot
        // produce the right result by chance.
        Sprite(t, atlas, "UI", 0, 0, new Color(1, 0, 0));
        Sprite(t, atlas, "Default", 5, 0, new Color(0, 1, 0));
        Sprite(t, atlas, "Default", 0, -1, new Color(0, 0, 1));
        // Same layer and order as the sprite before it, so depth decides: z 2 is further away than
        // z -1 and draws first.
        Sprite(t, atlas, "Default", 0, 2, new Color(1, 1, 0));
        // Order -10 still draws after order 5 in "Default", because the layer is compared before
        // the order.
        Sprite(t, atlas, "Statuses", -10, 0, new Color(0, 1, 1));

        t.Step();

        Assert.Equal([new Color(1, 1, 0), new Color(0, 0, 1), new Color(0, 1, 0), new Color(0, 1, 1), new Color(1, 0, 0)],
            t.backend.recorder.sprites.Select(d => d.tint));
    }

    [Fact]
    public void Sprites_that_leave_stop_drawing_and_those_that_join_after_draw_after_the_ones_that_stayed()
    {
        var (t, atlas) = Setup();
        using var _ = t;
        var (red, green, blue, white) = (new Color(1, 0, 0), new Color(0, 1, 0), new Color(0, 0, 1), Color.white);
        var first = Sprite(t, atlas, "Default", 0, 0, red);
        Sprite(t, atlas, "Default", 0, 0, green);
        var third = Sprite(t, atlas, "Default", 0, 0, blue);
        t.Step();

        t.world.Destroy(first.gameObject);
        // The second request must not cost another sprite its place: green and blue both have to
        // remain.
        t.world.Destroy(first.gameObject);
        t.Step();
        Assert.Equal([green, blue], t.backend.recorder.sprites.Select(d => d.tint));

        t.world.Destroy(third.gameObject);
        // White joins while blue is still waiting for the end of the frame, and must still come
        // after green once blue is gone.
        Sprite(t, atlas, "Default", 0, 0, white);
        t.Step(2);
        Assert.Equal([green, white], t.backend.recorder.sprites.Select(d => d.tint));
    }

    [Fact]
    public void A_sprite_is_placed_through_the_camera_and_mirrored_by_flips_and_negative_scale()
    {
        var (t, atlas) = Setup();
        using var _ = t;
        var r = Sprite(t, atlas, "Default", 0, 0, Color.white);
        r.transform.position = new Vector3(1, 2, 0);
        r.transform.localScale = new Vector3(1, -1, 1);
        r.flipX = true;

        t.Step();
        var draw = Assert.Single(t.backend.recorder.sprites);

        // One unit right and two up from the centre, at 32 pixels to the unit, gives (192, 224).
        Assert.Equal(new Vector2(160 + 32, 160 + 64), draw.position);
        Assert.Equal(new Vector2(32, 32), draw.size);
        Assert.True(draw.flipX);
        // The negative y scale shows up as a flip, while the size above stays positive.
        Assert.True(draw.flipY);
    }

    [Fact]
    public void A_renderer_inside_a_mask_is_cut_to_the_masks_box_and_hidden_outside_its_range()
    {
        var (t, atlas) = Setup();
        using var _ = t;
        var inside = Sprite(t, atlas, "Statuses", 0, 0, Color.white);
        inside.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        // Doubled, the sprite covers -1 to 1 both ways, so the mask's box lies wholly inside it
        // and what remains is exactly that box.
        inside.transform.localScale = new Vector3(2, 2, 1);
        t.Spawn("mask", o =>
        {
            o.transform.position = new Vector3(0.5f, 0, 0);
            var mask = o.AddComponent<SpriteMask>();
            mask.sprite = atlas["cell"];
            mask.backSortingLayerName = "Default";
            // The back end is not itself in the range: "Statuses" lies beyond it, while a sprite
            // at "Default" order 0 is outside and disappears below.
            mask.backSortingOrder = 0;
        });

        t.Step();
        var draw = Assert.Single(t.backend.recorder.sprites);
        Assert.Equal(new Vector2(32, 32), draw.size);
        // A cut piece is placed by its low corner: the mask covers x 0 to 1 and y -0.5 to 0.5, so
        // it starts at (160, 144).
        Assert.Equal(new Vector2(160, 160 - 16), draw.position);

        inside.sortingLayerName = "Default";
        t.Step();
        Assert.Empty(t.backend.recorder.sprites);
    }

    [Fact]
    public void A_masked_sprite_is_cut_into_the_pieces_of_the_masks_it_overlaps_among_many()
    {
        var (t, atlas) = Setup();
        using var _ = t;
        // Covers x from -0.5 to 1.5 in one row, so it fills the masks at x 0 and 1 and merely
        // touches the edges of their neighbours.
        MaskedSprite(t, atlas, new Vector3(0.5f, 0, 0), new Vector3(2, 1, 1));
        SpawnMaskGrid(t, atlas);

        t.Step();

        // Sorted by x before comparing, because the order in which the pieces are drawn is not
        // under test.
        Assert.Equal([new Vector2(160 - 16, 160 - 16), new Vector2(160 + 16, 160 - 16)],
            t.backend.recorder.sprites.Select(d => d.position).Order(Comparer<Vector2>.Create((a, b) => a.X.CompareTo(b.X))));
        Assert.All(t.backend.recorder.sprites, d => Assert.Equal(new Vector2(32, 32), d.size));
    }

    [Fact]
    public void A_masked_sprite_over_three_columns_and_three_rows_shows_in_each_of_the_nine_masks_until_one_moves()
    {
        var (t, atlas) = Setup();
        using var _ = t;
        // Covers -0.75 to 1.25 both ways, which reaches into the cells at -1, 0 and 1 on each
        // axis: 3 * 3 = 9 masks.
        MaskedSprite(t, atlas, new Vector3(0.25f, 0.25f, 0), new Vector3(2, 2, 1));
        var corner = SpawnMaskGrid(t, atlas)[(1, 1)];
        // Counts different pieces; comparing it with the plain number of draws shows that no piece
        // is drawn twice.
        var pieces = () => t.backend.recorder.sprites.Select(d => (d.position, d.size)).Distinct().Count();

        t.Step();
        // A second frame with nothing changed must give the same nine pieces.
        t.Step();
        Assert.Equal(9, pieces());
        Assert.Equal(9, t.backend.recorder.sprites.Count);

        // At x 6 the mask is clear of the sprite, so its piece has to go although the sprite
        // itself has not changed.
        corner.transform.position = new Vector3(6, 1, 0);
        t.Step();
        Assert.Equal(8, pieces());
        Assert.Equal(8, t.backend.recorder.sprites.Count);
    }

    private static void MaskedSprite(TestWorld t, SpriteAtlas atlas, Vector3 position, Vector3 scale)
    {
        var sprite = Sprite(t, atlas, "Default", 5, 0, Color.white);
        sprite.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        sprite.transform.position = position;
        sprite.transform.localScale = scale;
    }

    /// <summary>A one-cell mask on every cell from (-4, -2) to (4, 2), by cell.</summary>
    private static Dictionary<(int x, int y), GameObject> SpawnMaskGrid(TestWorld t, SpriteAtlas atlas)
    {
        var masks = new Dictionary<(int x, int y), GameObject>();
        for (var x = -4; x <= 4; x++)
        {
            for (var y = -2; y <= 2; y++)
            {
                var cell = new Vector3(x, y, 0);
                masks[(x, y)] = t.Spawn("mask", o =>
                {
                    o.transform.position = cell;
                    o.AddComponent<SpriteMask>().sprite = atlas["cell"];
                });
            }
        }
        return masks;
    }

    [Fact]
    public void Masked_particles_show_only_inside_a_mask()
    {
        var (t, atlas) = Setup();
        using var _ = t;
        Particles.ParticleSystem ps = null!;
        t.Spawn("sparks", o =>
        {
            ps = o.AddComponent<Particles.ParticleSystem>();
            ps.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            ps.burst = 5;
            // Without speed the particles stay at the origin, inside the mask, so moving the mask
            // is what hides them.
            ps.minSpeed = ps.maxSpeed = 0;
        });
        var mask = t.Spawn("mask", o => o.AddComponent<SpriteMask>().sprite = atlas["cell"]);

        t.Step();
        Assert.Equal(5, t.backend.recorder.sprites.Count);

        // The mask now covers x from 2.5 to 3.5, away from all five particles.
        mask.transform.position = new Vector3(3, 0, 0);
        t.Step();
        Assert.Empty(t.backend.recorder.sprites);
    }

    [Fact]
    public void Screen_and_world_points_convert_both_ways()
    {
        var (t, _) = Setup();
        using var __ = t;
        var camera = t.world.mainCamera!;
        camera.transform.position = new Vector3(10, 10, -10);

        var screen = camera.WorldToScreenPoint(new Vector3(11, 9, 0));
        var back = camera.ScreenToWorldPoint(screen with { Z = 0 });

        // The point is one unit right of the camera and one below it: 160 + 32 = 192 and 160 - 32
        // = 128.
        Assert.Equal(new Vector2(192, 128), new Vector2(screen.X, screen.Y));
        Assert.Equal(new Vector3(11, 9, 0), back);
    }

    [Fact]
    public void A_camera_between_pixels_shows_the_world_at_the_nearest_whole_pixel_and_reads_points_as_shown()
    {
        var (t, _) = Setup();
        using var __ = t;
        var camera = t.world.mainCamera!;
        var pixelsPerUnit = camera.pixelsPerUnit;
        // Offsets are given as fractions of a pixel, so the camera stands at pixel (320.3, 319.3)
        // of the world.
        camera.transform.position = new Vector3(10 + 0.3f / pixelsPerUnit, 10 - 0.7f / pixelsPerUnit, -10);

        // The camera counts as standing at (320, 319) and the point is at pixel (352, 288), so the
        // screen place is 352 - 320 + 160 = 192 and 288 - 319 + 160 = 129.
        var screen = camera.WorldToScreenPoint(new Vector3(11, 9, 0));
        var back = camera.ScreenToWorldPoint(screen with { Z = 0 });

        // 0.3 of a pixel rounds back to the cell's edge, 0.7 on to the next pixel.
        Assert.Equal(new Vector2(192, 129), new Vector2(screen.X, screen.Y));
        // The way back must use the same rounded camera place; the unrounded one would miss the
        // point by a fraction of a pixel.
        Assert.Equal(new Vector3(11, 9, 0), back);
    }
}
