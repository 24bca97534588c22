/*
 * Plays 2000 random player choices among twelve wanderers on one fixed cave and checks the engine
 * after each of them. A choice becomes a task from RandomLegalTask, StepUntilPlayerChoice runs the
 * turns up to the next choice, and then the exception slot, the clock and the floor are checked.
 * Cells, tasks and targets are drawn from MyRandom, so a seed and a choice number point to the
 * place of a failure.
 */
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Model.Run;

public class TurnEngineSoakTests
{
    private static readonly string[] Cave =
    {
        "####################",
        "#......#...........#",
        "#......#....~......#",
        "#..........####....#",
        "#......#...........#",
        "###.####.....#.....#",
        "#............#.....#",
        "#....,,......#.....#",
        "#....,,............#",
        "####################",
    };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Two_thousand_random_player_choices_keep_every_invariant(int seed)
    {
        using var run = new TestRun(Cave);
        // Must come before the first draw, or the wanderers' cells would not follow from the seed.
        MyRandom.SetSeed(seed);
        var player = run.AddPlayer(2, 2);
        var open = run.floor.tiles.Where(tile => tile.CanBeOccupied()).ToList();
        for (var i = 0; i < 12; i++)
        {
            run.floor.Put(new Wanderer(PickOne(open).pos));
        }
        var lastTime = run.model.time;

        for (var choice = 0; choice < 2000; choice++)
        {
            player.SetTasks(RandomLegalTask(player, open));
            // The routine is lazy: turns run only while it is enumerated, and its waits are
            // ignored here.
            foreach (var _ in run.model.StepUntilPlayerChoice())
            {
            }
            Assert.Null(run.model.turnManager.latestException);
            // Equal times are allowed, since a choice may end without time passing.
            Assert.True(run.model.time >= lastTime, "the clock went backwards");
            lastTime = run.model.time;
            SoakPlay.AssertFloorIsSound(run.model, run.floor, $"seed {seed}, choice {choice}");
        }
    }

    private static Tile PickOne(List<Tile> tiles) => tiles[MyRandom.Range(0, tiles.Count)];

    private static ActorTask RandomLegalTask(Player player, List<Tile> open)
    {
        var neighbour = player.floor!.AdjacentActors(player.pos).FirstOrDefault(actor => actor != player);
        // Range excludes its upper bound, so the draw is 0 to 3. A draw of 1 with no neighbour
        // falls through to the last arm, whose offset of -1 to 1 on each axis may also name the
        // player's own cell or a wall.
        return MyRandom.Range(0, 4) switch
        {
            0 => new WaitTask(player, MyRandom.Range(1, 6)),
            1 when neighbour != null => new AttackTask(player, neighbour),
            2 => new MoveToTargetTask(player, PickOne(open).pos),
            _ => new FollowPathTask(player, player.pos, new List<Vector2Int> { player.pos + new Vector2Int(MyRandom.Range(-1, 2), MyRandom.Range(-1, 2)) }),
        };
    }
}
