using Cavebloom.Core.Content.Grasses.Tunnelroot;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Pilot;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Tests.Presentation.Headless.Runs;

/// <summary>How the pilot reads a floor: where a tunnelroot puts the player, and whether any way is left at all.</summary>
[Collection(WindowCollection.Name)]
public sealed class PilotFloorReadingTests
{
    [Fact]
    public void A_tunnelroot_whose_partner_is_hemmed_in_puts_the_player_where_the_pilot_expects_not_beside_the_partner()
    {
        using var data = new TestData();
        var (model, floor) = Drawn(
            "#########",
            "#@A.....#",
            "#######.#",
            "#..rBr..#",
            "#########");
        var player = model.player!;
        var root = floor.grasses.OfType<Tunnelroot>().Single(r => r.pos == new Vector2Int(2, 3));

        var exits = FloorRoutes.TunnelExits(floor, root.pos)!;
        player.pos = root.pos;
        model.DrainEventQueue();

        Assert.Equal([new(2, 1), new(4, 3), new(6, 1)], exits.OrderBy(cell => cell.x).ThenBy(cell => cell.y));
        Assert.Contains(player.pos, exits);
    }

    [Theory]
    [InlineData(true, "#####", "#@.j#", "#####")]
    [InlineData(false, "#####", "#@#j#", "#####")]
    [InlineData(true, "######", "#@.rj#", "######")]
    // The jackal's only neighbour is a root that always carries the player back up: no player can reach it.
    [InlineData(false, "######", "#@..A#", "####B#", "####j#", "######")]
    // Rubble on the upper root keeps the lower one from carrying anyone: the player stands on it and strikes.
    [InlineData(true, "######", "#@..C#", "####B#", "####j#", "######")]
    public void A_floor_has_a_way_to_its_enemies_only_when_some_sequence_of_steps_blows_and_roots_reaches_them(bool way, params string[] rows)
    {
        using var data = new TestData();
        var (model, floor) = Drawn(rows);

        Assert.Equal(way, new PilotTactics(floor).AnyWayToFinish(model.player!));
    }

    /// <summary>
    /// A tiny run with, beyond its own symbols, 'r' rubble on ground, 'A' and 'B' the two ends of a tunnelroot pair,
    /// and 'C' the end 'A' under rubble.
    /// </summary>
    private static (GameModel model, Floor floor) Drawn(params string[] rows)
    {
        var model = TinyRun.Make(rows.Select(row => string.Concat(row.Select(symbol => "rABC".Contains(symbol) ? '.' : symbol))).ToArray());
        var floor = model.home!;
        var cells = new Dictionary<char, Vector2Int>();
        for (var row = 0; row < rows.Length; row++)
        {
            for (var x = 0; x < rows[row].Length; x++)
            {
                var cell = new Vector2Int(x, rows.Length - 1 - row);
                var symbol = rows[row][x];
                if (symbol is 'r' or 'C')
                {
                    floor.Put(new Rubble(cell));
                }
                if (symbol is 'A' or 'B' or 'C')
                {
                    cells[symbol == 'C' ? 'A' : symbol] = cell;
                }
            }
        }
        if (cells.Count == 2)
        {
            var (first, second) = (new Tunnelroot(cells['A']), new Tunnelroot(cells['B']));
            floor.PutAll(first, second);
            first.PartnerWith(second);
        }
        model.DrainEventQueue();
        return (model, floor);
    }
}
