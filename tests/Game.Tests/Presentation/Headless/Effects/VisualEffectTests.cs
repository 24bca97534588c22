/*
 * Plays floor pictures, damage figures and small effects in a headless game and checks what came
 * out, either on the scene's objects or in the texts and sprites the backend's recorder holds. The
 * tests share one shape: create TestData, then HeadlessGame, show a tiny room, change the model or
 * attach a component, let frames pass, assert. Using declarations unwind in reverse, so the game
 * is disposed before the data. Classes of one xUnit collection run one after another, which keeps
 * static state such as FloorController.current to one test at a time.
 */
using Cavebloom.Core.Content.Creatures.Jackals;
using System.Numerics;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Particles;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Presentation.Views.Floors;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Tests.Presentation.Headless.Effects;

[Collection(WindowCollection.Name)]
public sealed class VisualEffectTests
{
    /// <summary>
    /// The cases sit on both sides of the two changes of picture: depth 12 still has the plain one,
    /// 13 to 24 take the "-12" one, and 25 takes "-24".
    /// </summary>
    [Theory]
    [InlineData(12, "ground", "wall")]
    [InlineData(13, "ground-12", "wall-12")]
    [InlineData(24, "ground-12", "wall-12")]
    [InlineData(25, "ground-24", "wall-24")]
    public void The_ground_and_walls_of_the_deeper_caves_take_their_deep_pictures(int depth, string ground, string wall)
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = TinyRun.Make("#####", "#@..#", "#####");
        // The size has to match the room above, 5 wide and 3 high, because its tiles are put at
        // the same positions on this floor.
        var cave = new Floor(depth, 5, 3);
        foreach (var tile in model.home!.tiles.ToList())
        {
            cave.Put(tile is Wall ? new Wall(tile.pos) : new Ground(tile.pos));
        }
        model.cave = cave;
        model.PutPlayerAt(depth, new Vector2Int(1, 1));
        game.Show(model);
        var view = FloorController.current!;

        // Cell (2, 1) lies in the open middle row, and (2, 2) in the border row above it, so one
        // is ground and the other wall.
        Assert.Equal(ground, view.ViewFor(cave.tiles[new Vector2Int(2, 1)]!)!.GetComponent<SpriteRenderer>()!.sprite!.name);
        Assert.Equal(wall, view.ViewFor(cave.tiles[new Vector2Int(2, 2)]!)!.GetComponent<SpriteRenderer>()!.sprite!.name);
    }

    [Theory]
    [InlineData(1, "ground")]
    [InlineData(13, "ground-12")]
    [InlineData(25, "ground-24")]
    public void Every_figure_over_the_floor_reads_at_three_to_one_against_it_by_its_colour_or_its_ring(int depth, string ground)
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = TinyRun.Make("#######", "#.....#", "#.@...#", "#.....#", "#######");
        var cave = new Floor(depth, 7, 5);
        foreach (var tile in model.home!.tiles.ToList())
        {
            cave.Put(tile is Wall ? new Wall(tile.pos) : new Ground(tile.pos));
        }
        var jackal = new Core.Content.Creatures.Jackals.Jackal(new Vector2Int(3, 2));
        cave.Put(jackal);
        model.cave = cave;
        model.PutPlayerAt(depth, new Vector2Int(2, 2));
        game.Show(model);
        var player = model.player!;

        // These five calls put up five different figures: "-1" and "0" over the jackal, "-3", "2"
        // and "+100" over the player. Their texts must differ, since the texts are how the figures
        // are found and counted below.
        jackal.TakeDamage(1, player);
        jackal.TakeDamage(0, player);
        player.TakeDamage(3, jackal);
        player.Heal(2);
        player.water += 100;
        game.Frames(2);

        var floor = game.world.atlas[ground];
        var near = game.ScreenPointOf(2.5f, 2.5f);
        // The point lies between the player at (2, 2) and the jackal at (3, 2). The distance limit
        // keeps out equal texts drawn elsewhere on the screen, which would upset the exact list
        // expected next. In ordinal order "+" sorts before "-", and "-" before the digits.
        var figures = game.backend.recorder.texts
            .Where(t => t.text is "-1" or "-3" or "0" or "2" or "+100" && Vector2.Distance(t.topLeft, near) < 150).ToList();
        Assert.Equal(["+100", "-1", "-3", "0", "2"], figures.Select(t => t.text).Order(StringComparer.Ordinal));
        foreach (var figure in figures)
        {
            var area = DrawnAreas.Of(figure);
            // The floor picture must really have been drawn beneath the figure, or the contrast
            // measured against its pixels would say nothing about what is on screen.
            var under = game.backend.recorder.sprites.Where(s => s.source == floor.pixelRect && DrawnAreas.Of(s).Overlaps(area)).ToList();
            Assert.NotEmpty(under);
            foreach (var colour in FloorColours(floor))
            {
                // Fill and outline are blended over the floor pixel first, as either may be partly
                // transparent. The better of the two counts, so a pale fill on pale ground passes
                // if its ring reaches 3:1, but this must hold for each pixel of the picture.
                var best = MathF.Max(Contrast(Over(figure.color, colour), colour), Contrast(Over(figure.outline, colour), colour));
                Assert.True(best >= 3f, $"\"{figure.text}\" in {figure.color} ringed {figure.outline} reads at {best:0.00}:1 over {colour}");
            }
        }
    }

    [Fact]
    public void A_figure_is_as_large_on_screen_zoomed_in_or_out()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make("#######", "#.....#", "#.@...#", "#.....#", "#######"));
        var player = model.player!;
        // Puts up a new "0" over the player and returns its drawn text size. Assert.Single needs
        // the figure of an earlier call to be gone, and the zooming and two seconds between the
        // calls give it time to go.
        float ShownSize()
        {
            player.TakeDamage(0, null);
            game.Frames(2);
            var over = game.ScreenPointOf(player.pos.x, player.pos.y);
            return Assert.Single(game.backend.recorder.texts, t => t.text == "0" && Vector2.Distance(t.topLeft, over) < 100).size;
        }

        var before = ShownSize();
        game.input.MoveMouse(game.ScreenPointOf(2, 2));
        for (var step = 0; step < 6; step++)
        {
            game.input.Scroll(-1);
            game.Frames(2);
        }
        game.Seconds(2f);
        // Without this check the sizes would also match if the scrolling had changed nothing.
        Assert.True(game.world.mainCamera!.orthographicSize > 6f, $"zoomed out to {game.world.mainCamera.orthographicSize}");
        Assert.Equal(before, ShownSize(), 0.5f);
    }

    /// <summary>
    /// Yields the pixels of the sprite's own rectangle in the shared texture, with the right and
    /// top edges left out so that no neighbouring picture is read.
    /// </summary>
    private static IEnumerable<Color> FloorColours(Sprite floor)
    {
        var r = floor.pixelRect;
        for (var y = (int)r.y; y < (int)r.yMax; y++)
        {
            for (var x = (int)r.x; x < (int)r.xMax; x++)
            {
                yield return floor.texture.GetPixel(x, y);
            }
        }
    }

    /// <summary>
    /// Blends one colour over another by the upper one's alpha, treating the lower as opaque: white
    /// at alpha 0.5 over black gives 0.5 in each channel.
    /// </summary>
    private static Color Over(Color top, Color under) =>
        new(top.r * top.a + under.r * (1 - top.a), top.g * top.a + under.g * (1 - top.a), top.b * top.a + under.b * (1 - top.a));

    /// <summary>The contrast ratio of two colours by their relative luminance, as the web's accessibility guidelines define it.</summary>
    private static float Contrast(Color a, Color b)
    {
        // The lighter colour goes on top of the fraction whatever the argument order, so the
        // result is at least 1. Black and white give 1.05 / 0.05 = 21.
        var (la, lb) = (Luminance(a), Luminance(b));
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Color c) => 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);

    /// <summary>
    /// Turns an sRGB channel from 0 to 1 into linear light, which luminance must be summed in. The
    /// curve is a straight line near black and a power above it: 0.5 becomes about 0.214.
    /// </summary>
    private static float Linear(float channel) => channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

    [Fact]
    public void A_hit_number_after_an_earlier_one_faded_is_that_one_shown_again_as_it_first_was_with_its_own_number()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make("#######", "#@..j.#", "#######"));
        var jackal = model.home!.bodies.OfType<Jackal>().Single();
        // The camera settles its zoom first, so that both numbers are drawn at one zoom.
        game.Seconds(2);
        jackal.TakeDamage(1, null);
        game.Frames(3);
        var first = game.world.FindObjectOfType<HPChangeTextColor>()!;
        // The look has to be noted now, because the second number turns out to be the same object,
        // and comparing it with itself later would prove nothing.
        var firstLook = (first.transform.position, first.transform.localScale, first.text!.color, first.text.transform.localScale);
        // The first number must have gone from the scene before the next hit, or there would be
        // nothing to reuse and the search could find the old one.
        game.Seconds(1.5f);
        Assert.Null(game.world.FindObjectOfType<HPChangeTextColor>());

        jackal.TakeDamage(2, null);
        // The same three frames pass as after the first hit, so both looks are taken at the same
        // point of the animation.
        game.Frames(3);
        var again = game.world.FindObjectOfType<HPChangeTextColor>()!;
        Assert.Same(first, again);
        Assert.Equal("-2", again.text!.text);
        Assert.Equal(firstLook, (again.transform.position, again.transform.localScale, again.text.color, again.text.transform.localScale));
    }

    [Fact]
    public void A_growing_object_starts_tiny_and_reaches_its_own_size_and_a_faded_one_is_half_gone_at_a_quarter_second()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        game.Show(TinyRun.Make("#####", "#@..#", "#####"));
        var grown = Picture(game, new Vector3(2, 2, 1));
        grown.AddComponent<GrowAtStart>();
        var faded = Picture(game, Vector3.One);
        faded.AddComponent<FadeThenDestroy>();

        game.Frames(1);
        // One frame in, the scale is below 0.1 although the object's own is 2.
        Assert.True(grown.transform.localScale.X < 0.1f);
        game.Seconds(0.25f);
        // A quarter second in, the faded picture has about half its alpha and three quarters of
        // its scale. After 0.3 seconds more it is destroyed, while the grown one has its exact
        // scale back and has lost its GrowAtStart component.
        Assert.InRange(faded.GetComponent<SpriteRenderer>()!.color.a, 0.45f, 0.55f);
        Assert.InRange(faded.transform.localScale.X, 0.72f, 0.78f);
        game.Seconds(0.3f);
        Assert.Equal(new Vector3(2, 2, 1), grown.transform.localScale);
        Assert.Null(grown.GetComponent<GrowAtStart>());
        Assert.True(faded.destroyed);
    }

    [Theory]
    [InlineData("Boombug Explosion", 48, 0.6f)]
    [InlineData("Fungal Sentinel Explosion", 40, 0.7f)]
    [InlineData("SporeBloat Explosion", 60, 1.2f)]
    [InlineData("Harvest Particles", 40, 0.9f)]
    public void A_burst_of_sparks_flies_out_once_and_takes_itself_away_when_the_last_spark_fades(string effect, int sparks, float life)
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        game.Show(TinyRun.Make("#####", "#@..#", "#####"));
        var burst = TemplateCache.Effects.Instantiate(game.world, effect, null)!;

        game.Frames(1);
        var particles = burst.GetComponentInChildren<ParticleSystem>()!;
        Assert.Equal(sparks, particles.particleCount);
        // The two waits straddle the burst's life. With a life of 0.6 the burst must still exist
        // after about 0.3 seconds and be destroyed after about 0.76, a margin of a tenth of the
        // life plus 0.1 seconds.
        game.Seconds(life * 0.5f);
        Assert.False(burst.destroyed);
        game.Seconds(life * 0.6f + 0.1f);
        Assert.True(burst.destroyed);
    }

    [Fact]
    public void A_delayed_growth_holds_the_object_tiny_until_its_delay_has_passed_then_grows_it_in_a_quarter_second()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        game.Show(TinyRun.Make("#####", "#@..#", "#####"));
        var grown = Picture(game, new Vector3(2, 2, 1));
        grown.AddComponent<GrowAtStart>().delay = 0.5f;

        // At 0.4 seconds the delay of 0.5 still runs and the scale is held at 0.02, a hundredth of
        // the full 2. At 0.6 the growth is under way, and at 0.8 it is past its end at 0.75.
        game.Seconds(0.4f);
        Assert.Equal(0.02f, grown.transform.localScale.X, 5);
        game.Seconds(0.2f);
        Assert.True(grown.transform.localScale.X > 0.1f);
        Assert.NotNull(grown.GetComponent<GrowAtStart>());
        game.Seconds(0.2f);
        Assert.Equal(new Vector3(2, 2, 1), grown.transform.localScale);
        Assert.Null(grown.GetComponent<GrowAtStart>());
    }

    [Fact]
    public void Leaves_turn_and_change_hue_together_with_their_neighbours()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        game.Show(TinyRun.Make("#####", "#@..#", "#####"));
        var leaves = Enumerable.Range(0, 2).Select(i => Picture(game, Vector3.One, new Vector3(i * 0.5f, 0, 0))).ToList();
        foreach (var leaf in leaves)
        {
            leaf.AddComponent<LeafMotionAndColor>();
        }
        game.Frames(1);
        var before = leaves.Select(l => l.GetComponent<SpriteRenderer>()!.color).ToList();
        game.Seconds(2);
        var after = leaves.Select(l => l.GetComponent<SpriteRenderer>()!.color).ToList();

        Assert.All(after, c => Assert.Equal(0.8f, c.a, 3));
        Assert.NotEqual(before[0], after[0]);
        // The three channel differences are added up, so the sum could reach 3 for opposite
        // colours. Leaves half a unit apart must stay under 0.6, close but not necessarily equal.
        Assert.True(Math.Abs(after[0].r - after[1].r) + Math.Abs(after[0].g - after[1].g) + Math.Abs(after[0].b - after[1].b) < 0.6f);
    }

    /// <summary>
    /// Makes a plain white sprite object in the active scene. Callers attach the effect afterwards,
    /// so the scale given here is already set when the effect is added.
    /// </summary>
    private static GameObject Picture(HeadlessGame game, Vector3 scale, Vector3 position = default)
    {
        var made = new GameObject("Picture");
        made.transform.localScale = scale;
        made.transform.localPosition = position;
        made.AddComponent<SpriteRenderer>().sprite = game.world.atlas.white;
        game.world.activeScene.Add(made);
        return made;
    }
}
