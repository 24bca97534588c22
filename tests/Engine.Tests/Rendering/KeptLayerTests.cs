/*
 * Compares two worlds draw by draw. Floor builds the same scene in each, Apply makes one named
 * change, and Frame steps the world and returns a copy of what was drawn. Both floors must get the
 * same changes and the same number of frames, or the lists differ for reasons that have nothing to
 * do with keeping. Two further tests cover a tint that moves by less than a colour step a frame,
 * and the order between kept and other sprites.
 */
using System.Numerics;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Engine.Tests.Rendering;

/// <summary>
/// Sprites sorted at or below the kept limit are drawn into a kept picture and drawn again only when they change: every
/// frame must still show what drawing them one by one shows, so each case runs in two worlds, one keeping and one not.
/// </summary>
public sealed class KeptLayerTests
{
    /// <summary>
    /// The highest order that is kept: the tiles at 0 and the stain at 1 fall within it, the body
    /// at 10 is drawn afresh.
    /// </summary>
    private const int TileOrder = 1;

    /// <summary>One world of a few tiles, a mask over one, and a body drawn inside masks above them.</summary>
    private sealed class Floor : IDisposable
    {
        public readonly TestWorld t = new(320, 320);
        public readonly List<SpriteRenderer> tiles = new();
        public readonly SpriteMask mask;
        public readonly SpriteRenderer stain;
        public readonly SpriteRenderer body;
        public readonly Camera camera;

        public Floor(bool keep)
        {
            var atlas = new SpriteAtlasBuilder().Add("cell", new PixelImage(16, 16).Fill(new Color32(255, 255, 255, 255))).Build("atlas");
            t.world.atlas = atlas;
            t.world.sortingLayers.Define("Default", "Statuses");
            if (keep)
            {
                // The one difference between the two worlds.
                t.world.KeepDrawnUpTo("Default", TileOrder);
            }
            Camera? made = null;
            t.Spawn("Main Camera", o =>
            {
                o.tag = Camera.MainCameraTag;
                made = o.AddComponent<Camera>();
                // Half the visible height, so 6 units span 320 pixels, about 53.3 to the unit, and
                // tile edges fall between whole pixels.
                made.orthographicSize = 3;
            });
            camera = made!;
            // Index i holds the tile at x = i - 2, so tiles[3] is the one under the mask and the
            // stain.
            for (var x = -2; x <= 2; x++)
            {
                tiles.Add(Sprite(atlas, new Vector3(x, 0, 1), 0, new Color(0.3f, 0.3f, 0.45f)));
            }
            SpriteMask? opened = null;
            t.Spawn("mask", o =>
            {
                o.transform.position = new Vector3(1, 0, 1);
                opened = o.AddComponent<SpriteMask>();
                opened.sprite = atlas["cell"];
            });
            mask = opened!;
            stain = Sprite(atlas, new Vector3(1, 0, 1), TileOrder, new Color(0.75f, 0, 0, 0.5f));
            stain.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            // Spans x from 1 to 2 while the mask ends at 1.5, so half of it is cut away.
            body = Sprite(atlas, new Vector3(1.5f, 0, 0), 10, Color.white);
            body.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        }

        private SpriteRenderer Sprite(SpriteAtlas atlas, Vector3 at, int order, Color color)
        {
            // Assigned in Spawn's callback, which has run by the time Spawn returns.
            SpriteRenderer r = null!;
            t.Spawn("sprite", o =>
            {
                o.transform.position = at;
                r = o.AddComponent<SpriteRenderer>();
                r.sprite = atlas["cell"];
                r.sortingOrder = order;
                r.color = color;
            });
            return r;
        }

        /// <summary>The frame's draws, each world's own atlas texture aside.</summary>
        public List<SpriteDraw> Frame()
        {
            t.Step();
            // Copied into a list at once, because the next Step records its own draws.
            return t.backend.recorder.sprites.Select(d => d with { texture = null! }).ToList();
        }

        public void Dispose() => t.Dispose();
    }

    public static TheoryData<string> Changes() =>
    [
        "nothing", "tint", "hidden", "shown again", "moved", "destroyed", "sorted above the limit", "mask closed",
        "mask moved", "camera moved", "zoomed", "background",
    ];

    /// <summary>
    /// "nothing" has no case and changes nothing, which checks a plain repeated frame. A name added
    /// to Changes needs a case here, or it would be tested as "nothing" too.
    /// </summary>
    private static void Apply(Floor floor, string change)
    {
        switch (change)
        {
            case "tint":
                floor.tiles[1].color = new Color(1, 1, 1);
                break;
            case "hidden":
                floor.tiles[2].enabled = false;
                break;
            case "shown again":
                floor.tiles[2].enabled = false;
                // A frame must pass while the tile is hidden; otherwise the two switches cancel
                // out before anything is drawn.
                floor.Frame();
                floor.tiles[2].enabled = true;
                break;
            case "moved":
                floor.tiles[0].transform.position = new Vector3(-2, 1, 1);
                break;
            case "destroyed":
                floor.t.world.Destroy(floor.tiles[3].gameObject);
                break;
            case "sorted above the limit":
                // Order 20 is over the limit, so the tile has to leave the kept picture and be
                // drawn with the others.
                floor.tiles[4].sortingOrder = 20;
                break;
            case "mask closed":
                floor.mask.enabled = false;
                break;
            case "mask moved":
                // The mask now covers x from 1.5 to 2.5: the stain, ending at 1.5, loses its
                // opening, and the body shows its other half.
                floor.mask.transform.position = new Vector3(2, 0, 1);
                break;
            case "camera moved":
                // At about 53.3 pixels to the unit this is roughly 19.7 by 5.3 pixels, not a whole
                // number either way.
                floor.camera.transform.position = new Vector3(0.37f, 0.1f, -10);
                break;
            case "zoomed":
                floor.camera.orthographicSize = 2.5f;
                break;
            case "background":
                floor.camera.backgroundColor = new Color(0.2f, 0.1f, 0.1f);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_after_a_change_draws_what_drawing_every_sprite_draws(string change)
    {
        using var kept = new Floor(keep: true);
        using var plain = new Floor(keep: false);
        // Drawn once before the change, so that a kept picture already exists and the change has
        // to renew it.
        Assert.Equal(plain.Frame(), kept.Frame());

        Apply(kept, change);
        Apply(plain, change);

        var expected = plain.Frame();
        Assert.Equal(expected, kept.Frame());
        // The frame after, with nothing new, shows the kept picture again.
        Assert.Equal(plain.Frame(), kept.Frame());
    }

    [Fact]
    public void A_tint_easing_by_less_than_a_colour_step_a_frame_shows_every_step_it_reaches()
    {
        using var kept = new Floor(keep: true);
        using var plain = new Floor(keep: false);
        var shown = new HashSet<Color32>();
        for (var frame = 0; frame < 60; frame++)
        {
            // A fifth of an 8-bit step a frame: most frames change no drawn colour, every fifth one does.
            var tint = new Color(0.3f + frame * 0.2f / 255f, 0.3f, 0.45f);
            kept.tiles[1].color = tint;
            plain.tiles[1].color = tint;
            // Tints are compared as 8-bit colours, since the kept world may hold a float tint that
            // lags by less than one step.
            var expected = plain.Frame().Select(d => (Color32)d.tint).ToList();
            Assert.Equal(expected, kept.Frame().Select(d => (Color32)d.tint).ToList());
            // Index 1 is tiles[1]: the tiles share layer, order and depth, so they draw in the
            // order they were spawned.
            shown.Add(expected[1]);
        }
        // Over 60 frames the red rises by 59 * 0.2 = 11.8 steps, from 76.5 to 88.3, which passes
        // through at least 12 whole values.
        Assert.True(shown.Count >= 12, $"the tile went through {shown.Count} drawn colours");
    }

    [Fact]
    public void Kept_sprites_draw_before_the_others_in_their_own_sorting_order()
    {
        using var floor = new Floor(keep: true);
        // Now level with the stain in layer, order and depth, but spawned earlier, so it must draw
        // just before the stain and after the other four tiles.
        floor.tiles[0].sortingOrder = TileOrder;
        floor.tiles[0].color = new Color(0, 1, 0);

        var drawn = floor.Frame().Select(d => d.tint).ToList();

        Assert.Equal(new Color(0, 1, 0), drawn[^3]);
        Assert.Equal(new Color(0.75f, 0, 0, 0.5f), drawn[^2]);
        Assert.Equal(Color.white, drawn[^1]);
    }
}
