using Cavebloom.Core.Content.Creatures.Blobs;
using Cavebloom.Core.Content.Creatures.Jackals;
using Cavebloom.Core.Content.Creatures.Spiders;
using Cavebloom.Core.Content.Grasses.SoftGrass;
using Cavebloom.Core.Content.Grasses.VibrantIvy;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Model.Run;

/// <summary>Small runs that hold one of most things a save has a form for.</summary>
internal static class SaveSamples
{
    /// <summary>
    /// Creatures with tasks, grasses with and without body modifiers, items on the ground and in the backpack,
    /// statuses, timed events with callbacks, encounter bags and class references, on a small floor.
    /// </summary>
    public static TestRun RichRun()
    {
        var run = new TestRun("#######", "#.....#", "#..,..#", "#.....#", "#######");
        var player = run.AddPlayer(1, 1);
        var jackal = new Jackal(new Vector2Int(4, 3));
        run.floor.PutAll(jackal, new Blob(new Vector2Int(5, 1)), new Web(new Vector2Int(3, 1)), new SoftGrass(new Vector2Int(2, 3)),
            new VibrantIvy(new Vector2Int(5, 3)), new ItemOnGround(new Vector2Int(4, 1), new ItemShovel(), new Vector2Int(1, 1)));
        jackal.SetTasks(new FollowPathTask(jackal, new Vector2Int(2, 2), [new Vector2Int(3, 2), new Vector2Int(2, 2)]));
        player.statuses.Add(new StrengthStatus(2));
        jackal.statuses.Add(new PoisonedStatus(3));
        player.AddTimedEvent(4, player.Replenish);
        jackal.AddTimedEvent(2, jackal.KillSelf);
        player.inventory.AddItem(new ItemOfGrass(typeof(SoftGrass)), null);
        run.model.floorSeeds.AddRange(Enumerable.Range(100, 37));
        run.model.generator = new FloorGenerator(run.model.floorSeeds);
        return run;
    }
}
