/*
 * Pins the starting figures, first task and special traits of the deeper creatures. The two
 * theories build a kind by name from the table and read it straight after construction, so what
 * they see is what the constructor set up. The remaining tests build creatures directly to check
 * how rooted kinds rewrite actions, which factions count as enemies left on a floor, and which
 * statuses two kinds are born with. A changed balance number has to be changed in the rows here
 * too.
 */
using Cavebloom.Core.Content.Creatures.Butterflies;
using Cavebloom.Core.Content.Creatures.Crabs;
using Cavebloom.Core.Content.Creatures.FungalColonies;
using Cavebloom.Core.Content.Creatures.Golems;
using Cavebloom.Core.Content.Creatures.Graspers;
using Cavebloom.Core.Content.Creatures.Hoppers;
using Cavebloom.Core.Content.Creatures.Hydras;
using Cavebloom.Core.Content.Creatures.IronJellies;
using Cavebloom.Core.Content.Creatures.OldDudes;
using Cavebloom.Core.Content.Creatures.Parasites;
using Cavebloom.Core.Content.Creatures.Scorpions;
using Cavebloom.Core.Content.Creatures.Thistlebogs;
using Cavebloom.Core.Content.Creatures.Wildekins;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Content.Creatures;

/// <summary>The numbers of the deeper creatures, and how each one starts out.</summary>
public class DeepCreatureRosterTests
{
    /// <summary>
    /// The keys must match the strings in the rows below, or the lookup throws. A Tendril needs a
    /// Grasper as its owner, so its entry builds one that is not placed on any floor.
    /// </summary>
    private static readonly Dictionary<string, Func<Vector2Int, Actor>> Kinds = new()
    {
        ["Scorpion"] = pos => new Scorpion(pos),
        ["Golem"] = pos => new Golem(pos),
        ["Thistlebog"] = pos => new Thistlebog(pos),
        ["Parasite"] = pos => new Parasite(pos),
        ["HydraHeart"] = pos => new HydraHeart(pos),
        ["HydraHead"] = pos => new HydraHead(pos),
        ["Grasper"] = pos => new Grasper(pos),
        ["Tendril"] = pos => new Tendril(pos, new Grasper(pos)),
        ["FungalColony"] = pos => new FungalColony(pos),
        ["FungalBreeder"] = pos => new FungalBreeder(pos),
        ["FungalSentinel"] = pos => new FungalSentinel(pos),
        ["Hopper"] = pos => new Hopper(pos),
        ["Wildekin"] = pos => new Wildekin(pos),
        ["IronJelly"] = pos => new IronJelly(pos),
        ["Crab"] = pos => new Crab(pos),
        ["Butterfly"] = pos => new Butterfly(pos),
        ["OldDude"] = pos => new OldDude(pos),
    };

    [Theory]
    [InlineData("Scorpion", 5, Faction.Enemy, 1, 1, 0.5f, 0.5f, 50f)]
    [InlineData("Golem", 10, Faction.Enemy, 4, 5, 2f, 2f, 50f)]
    [InlineData("Thistlebog", 15, Faction.Enemy, 0, 0, 2f, 1f, 50f)]
    [InlineData("Parasite", 1, Faction.Enemy, 1, 1, 0.5f, 1f, 50f)]
    [InlineData("HydraHeart", 13, Faction.Enemy, 0, 0, 1f, 1f, 50f)]
    [InlineData("HydraHead", 3, Faction.Enemy, 1, 2, 1f, 2f, 50f)]
    [InlineData("Grasper", 10, Faction.Enemy, 0, 0, 1f, 1f, 50f)]
    [InlineData("Tendril", 5, Faction.Neutral, 0, 0, 1f, 1f, 50f)]
    [InlineData("FungalColony", 66, Faction.Enemy, 0, 0, 1f, 1f, 50f)]
    [InlineData("FungalBreeder", 10, Faction.Enemy, 0, 0, 1f, 1f, 50f)]
    [InlineData("FungalSentinel", 3, Faction.Enemy, 0, 0, 1f, 1f, 50f)]
    [InlineData("Hopper", 6, Faction.Enemy, 2, 2, 1f, 1f, 50f)]
    [InlineData("Wildekin", 8, Faction.Enemy, 1, 2, 1f, 1f, 60f)]
    [InlineData("IronJelly", 22, Faction.Enemy, 3, 3, 1f, 1f, 50f)]
    [InlineData("Crab", 7, Faction.Neutral, 2, 2, 1f, 1f, 40f)]
    [InlineData("Butterfly", 1, Faction.Ally, 0, 0, 1f, 1f, 50f)]
    [InlineData("OldDude", 8, Faction.Neutral, 0, 0, 1f, 1f, 50f)]
    public void Each_kind_states_its_numbers(string kind, int hp, Faction faction, int min, int max, float move, float attack, float priority)
    {
        using var run = new TestRun("...");
        var creature = Kinds[kind](new Vector2Int(0, 0));

        // A kind starts at full health, so one column serves for both the current and the base
        // maximum hit points.
        Assert.Equal((hp, hp), (creature.hp, creature.baseMaxHp));
        Assert.Equal(faction, creature.faction);
        Assert.Equal((min, max), creature.BaseAttackDamage());
        // Costs are per action type and may differ within a kind: a Thistlebog pays 2 to move and
        // 1 to attack, a HydraHead 1 and 2.
        Assert.Equal((move, attack), (creature.GetActionCost(ActionType.MOVE), creature.GetActionCost(ActionType.ATTACK)));
        // Waiting and generic actions cost 1 for all the kinds listed, so they have no column.
        Assert.Equal((1f, 1f), (creature.GetActionCost(ActionType.WAIT), creature.GetActionCost(ActionType.GENERIC)));
        Assert.Equal(priority, creature.turnPriority);
    }

    [Theory]
    [InlineData("Scorpion", typeof(SleepTask))]
    [InlineData("Golem", typeof(SleepTask))]
    [InlineData("Thistlebog", typeof(SleepTask))]
    [InlineData("Parasite", typeof(SleepTask))]
    [InlineData("HydraHeart", typeof(SleepTask))]
    [InlineData("HydraHead", typeof(SleepTask))]
    [InlineData("Grasper", typeof(SleepTask))]
    [InlineData("FungalColony", typeof(SleepTask))]
    [InlineData("FungalBreeder", typeof(SleepTask))]
    [InlineData("Hopper", typeof(SleepTask))]
    [InlineData("Wildekin", typeof(SleepTask))]
    [InlineData("Crab", typeof(SleepTask))]
    [InlineData("Butterfly", typeof(SleepTask))]
    [InlineData("OldDude", typeof(MoveRandomlyTask))]
    [InlineData("IronJelly", null)]
    [InlineData("FungalSentinel", null)]
    [InlineData("Tendril", null)]
    public void Each_kind_starts_asleep_awake_or_wandering(string kind, Type? firstTask)
    {
        using var run = new TestRun("...");
        var creature = Kinds[kind](new Vector2Int(0, 0));
        // A kind with no first task gives null here, which matches the null rows. The types are
        // compared exactly, so a task derived from SleepTask would not pass as one.
        Assert.Equal(firstTask, creature.task?.GetType());
    }

    [Fact]
    public void The_kinds_that_fight_rooted_turn_moves_and_blows_into_waits_and_a_head_only_its_moves()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(2, 0);
        // The flag says whether attacks pass through unchanged. Only the head keeps them; the
        // heart and the grasper lose both moves and attacks.
        foreach (var (rooted, keepsBlows) in new (AIActor, bool)[] { (new HydraHeart(new(0, 0)), false), (new Grasper(new(0, 0)), false), (new HydraHead(new(0, 0)), true) })
        {
            // Modify is reached through the interface, so a kind that stops implementing it fails
            // at this cast.
            var modifier = (IBaseActionModifier)rooted;
            Assert.IsType<WaitBaseAction>(modifier.Modify(new MoveBaseAction(rooted, new Vector2Int(1, 0))));
            var blow = new AttackBaseAction(rooted, player);
            // Compares object identity with the flag: the head must hand back the very same
            // attack, the other two must not.
            Assert.Equal(keepsBlows, modifier.Modify(blow) == blow);
            var generic = new GenericBaseAction(rooted, () => { });
            // Generic actions must come back untouched, or a rooted creature could not carry out
            // its own special acts.
            Assert.Same(generic, modifier.Modify(generic));
        }
    }

    [Fact]
    public void Only_the_creatures_of_faction_enemy_keep_the_stairs_closed()
    {
        using var run = new TestRun("......");
        // Crab, OldDude and Tendril are neutral and the Butterfly is an ally, so four bodies give
        // a count of 0. The Tendril's Grasper is an enemy but is not put on the floor, so it does
        // not count either.
        run.floor.PutAll(new Crab(new(0, 0)), new Butterfly(new(1, 0)), new OldDude(new(2, 0)), new Tendril(new(3, 0), new Grasper(new(3, 0))));
        Assert.Equal(0, run.floor.EnemiesLeft());
        run.floor.Put(new Parasite(new(4, 0)));
        Assert.Equal(1, run.floor.EnemiesLeft());
    }

    [Fact]
    public void A_butterfly_is_born_charmed_and_a_sentinel_surprised_and_one_time_unit_late()
    {
        using var run = new TestRun("...");
        // Set before the creatures are built, because the sentinel takes its first action time
        // from the clock during construction: 3 + 1 = 4. With the clock at 0, a fixed start time
        // of 1 would look the same.
        run.model.time = 3;
        var butterfly = new Butterfly(new Vector2Int(0, 0));
        var sentinel = new FungalSentinel(new Vector2Int(1, 0));
        Assert.True(butterfly.statuses.Has<CharmedStatus>());
        Assert.True(sentinel.statuses.Has<SurprisedStatus>());
        Assert.Equal(4f, sentinel.timeNextAction);
    }
}
