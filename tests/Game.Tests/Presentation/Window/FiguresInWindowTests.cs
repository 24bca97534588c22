/*
 * Hits a jackal in a real window and checks that the damage number is drawn over it in both of its
 * colours. The test builds a tiny run, loads the game scene, deals the damage on the model
 * directly and lets three frames pass. It then counts the captured pixels close to the number's
 * red and to its outline colour.
 */
using Cavebloom.Core.Content.Creatures.Jackals;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Tests.Support;

namespace Cavebloom.Game.Tests.Presentation.Window;

[Collection(WindowCollection.Name)]
public sealed class FiguresInWindowTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    [WindowFact]
    public void A_hit_number_is_drawn_red_in_its_light_ring_over_the_floor()
    {
        using var data = new TestData();
        using var log = new LogRecorder();
        using var game = new GameWindow();
        var model = TinyRun.Make("#########", "#.......#", "#.@..j..#", "#.......#", "#########");
        game.world.scenes.LoadScene(GameScene.Name);
        game.Until(() => GameModelController.main?.CurrentFloorController != null, Patience, "the game scene");
        game.Seconds(1);
        var jackal = model.home!.bodies.OfType<Jackal>().Single();

        jackal.TakeDamage(1, model.player);
        game.Frames(3);
        game.Screenshot("hit-number.png");

        var capture = game.Capture();
        var ppu = game.world.mainCamera!.pixelsPerUnit;
        var cell = game.world.mainCamera.WorldToScreenPoint(new System.Numerics.Vector3(jackal.pos.x, jackal.pos.y, 0));
        int red = 0, ring = 0;
        // The area scanned is one cell wide and centred on the jackal, and starts at its centre
        // instead of its lower edge, since the number is expected over it. At 60 pixels per unit
        // it is about 60 by 60 pixels.
        for (var y = (int)cell.Y; y < cell.Y + ppu; y++)
        {
            for (var x = (int)(cell.X - ppu / 2); x < cell.X + ppu / 2; x++)
            {
                var c = capture.At(x, y);
                red += Near(c, HPChangeTextColor.DamageColor) ? 1 : 0;
                ring += Near(c, HPChangeTextColor.DamageOutline) ? 1 : 0;
            }
        }
        // Both counts are needed: red alone would also pass for a number without its ring.
        Assert.True(red > 20 && ring > 20, $"{red} pixels of the number's red and {ring} of its ring above the jackal");
        Assert.Empty(log.exceptions);
    }

    /// <summary>
    /// Each channel may differ by at most 23, and alpha is ignored. The colour is turned into bytes
    /// first so that both sides are on the scale of 0 to 255.
    /// </summary>
    private static bool Near(Color32 pixel, Color colour)
    {
        Color32 wanted = colour;
        return Math.Abs(pixel.r - wanted.r) < 24 && Math.Abs(pixel.g - wanted.g) < 24 && Math.Abs(pixel.b - wanted.b) < 24;
    }
}
