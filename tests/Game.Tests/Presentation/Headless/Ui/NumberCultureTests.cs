/*
 * Checks that numbers on screen do not follow the machine's regional format. Under a Swedish
 * culture, one test opens a plant's panel to read its growth and then hurts a jackal to read the
 * damage number that appears. The earlier culture is put back at the end, whatever the outcome.
 */
using System.Globalization;
using Cavebloom.Core.Content.Creatures.Jackals;
using Cavebloom.Core.Content.Plants.BerryBush;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Presentation.Input;
using Cavebloom.Game.Presentation.Views.Floors;
using Cavebloom.Game.Presentation.Views.Plants;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Tests.Presentation.Headless.Ui;

[Collection(WindowCollection.Name)]
public sealed class NumberCultureTests
{
    private static readonly string[] Room = ["#########", "#.......#", "#.@.j...#", "#.......#", "#########"];

    // Swedish writes a decimal comma and the minus sign U+2212, which the game's font lacks.
    [Fact]
    public void On_a_decimal_comma_machine_the_growth_reads_with_a_point_and_damage_with_a_plain_minus()
    {
        var machine = CultureInfo.CurrentCulture;
        // The culture is switched before the game and its widgets are created, so text made at
        // startup is covered too.
        CultureInfo.CurrentCulture = new CultureInfo("sv-SE");
        try
        {
            using var data = new TestData();
            using var game = new HeadlessGame();
            var model = TinyRun.Make(Room);
            var bush = new BerryBush(model.player!.pos + Vector2Int.right);
            model.home!.Put(bush);
            // An age of 136 gives a growth with a fraction, 42.5%, without which the decimal sign
            // would not show.
            model.time += 136;
            game.Show(model);

            FloorController.current!.ViewFor(bush)!.GetComponent<ITapHandler>()!.Tapped();
            game.Frames(2);
            Assert.Equal("42.5% grown. Come back later.", game.world.FindObjectOfType<PlantUIController>()!.uiInfo!.text);

            model.home.bodies.OfType<Jackal>().Single().TakeDamage(3, null);
            game.Frames(1);
            var damage = game.world.FindObjectOfType<HPChangeTextColor>()!;
            Assert.Equal("-3", damage.GetComponentInChildren<Text>()!.text);
        }
        finally
        {
            // Runs even when an assertion fails, so that later tests do not inherit the Swedish
            // culture.
            CultureInfo.CurrentCulture = machine;
        }
    }
}
