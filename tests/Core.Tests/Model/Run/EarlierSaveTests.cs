/*
 * Checks that a save holding former member names still decodes, plays on and saves again, and that
 * the names classes are stored under stay fixed. One fixture file serves two tests: the first
 * reads its raw records to show that the former names are really in it, so the second, which loads
 * it through SaveFile, is known to exercise the renaming. The theory needs no file and checks
 * SaveNames and SavedTypes as the two directions of one mapping.
 */
using System.Formats.Nrbf;
using Cavebloom.Core.Content.Creatures.Jackals;
using Cavebloom.Core.Content.Grasses.Violets;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Run.Saving;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Rules.Statuses;
using Cavebloom.Core.Content.Creatures.Zombies;
using Cavebloom.Core.Tests.Fixtures;

namespace Cavebloom.Core.Tests.Model.Run;

/// <summary>Saves written by earlier builds, whose member names and class namespaces have changed since, still load.</summary>
public sealed class EarlierSaveTests : IDisposable
{
    // A run at depth 12 with plants and acting grasses at home, a jackal that announces a wait of type MOVE and then
    // attacks a dead jackal, written while the entity's death flag, the steppers' clocks and the wait's type went by
    // isDead, m_timeNextAction and type, and the generator was written last.
    internal static readonly string OlderMemberNames = Path.Combine(AppContext.BaseDirectory, "Model", "Run", "Saves", "older-member-names.dat");
    /// <summary>
    /// Picks out the announcing jackal by identity, both in the loaded run and in the run saved
    /// again, since Single throws unless exactly one jackal matches.
    /// </summary>
    private static readonly Guid Waiting = Guid.Parse("c99f0df7-711b-4fe3-9529-8d02054e354b");

    private readonly TestRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_fixture_holds_the_former_names()
    {
        NrbfDecoder.Decode(new MemoryStream(File.ReadAllBytes(OlderMemberNames)), out var records);
        var names = records.Values.OfType<ClassRecord>().SelectMany(record => record.MemberNames).ToHashSet();

        // The file must hold all three former names and may hold others; the two checks below rule
        // out a file that carries both spellings.
        Assert.Superset(new HashSet<string> { "isDead", "m_timeNextAction", "type" }, names);
        Assert.DoesNotContain("IsDead", names);
        Assert.DoesNotContain("timeNextAction", names);
    }

    [Fact]
    public void A_save_with_the_former_member_names_loads_with_every_renamed_field_and_plays_on()
    {
        var model = SaveFile.Decode(File.ReadAllBytes(OlderMemberNames));
        // The property is static, so it is pointed at the loaded run before the stepping below;
        // code that goes through it then works on this run.
        GameModel.main = model;

        Assert.Equal(12, model.depth);
        // Seeds must come back as one shared object, not as two equal copies.
        Assert.Same(model.floorSeeds, model.generator!.floorSeeds);
        var waiting = model.cave!.bodies.OfType<Jackal>().Single(jackal => jackal.guid == Waiting);
        Assert.Equal(123.5f, waiting.timeNextAction);
        var announced = Assert.IsType<TelegraphedTask>(waiting.task);
        Assert.Equal(ActionType.MOVE, Assert.IsType<WaitBaseAction>(announced.then).Type);
        // A death flag lost in loading would read false, so the dead target is what proves that
        // the value was carried over.
        Assert.True(Assert.IsType<AttackTask>(waiting.tasks[1]).target.IsDead);
        Assert.All(model.cave.entities, entity => Assert.False(entity.IsDead));
        // A lost clock would read 0, which is why a value above 0 is enough here.
        Assert.All(model.home!.bodies.OfType<Plant>().Cast<ISteppable>().Concat(model.home.grasses.OfType<Violets>()),
            steppable => Assert.True(steppable.timeNextAction > 0));

        model.player!.SetTasks(new WaitTask(model.player, 3));
        // Enumerating is what advances the run, so the body stays empty.
        foreach (var _ in model.StepUntilPlayerChoice())
        {
        }
        Assert.Null(model.turnManager.latestException);
        var resaved = SaveFile.Decode(SaveFile.Encode(model));
        Assert.Equal(waiting.timeNextAction, resaved.cave!.bodies.OfType<Jackal>().Single(jackal => jackal.guid == Waiting).timeNextAction);
    }

    /// <summary>
    /// The Zombie row has a saved namespace that differs from the code's (Zombie against Zombies),
    /// while the Jackal row has a saved name that equals the current one.
    /// </summary>
    [Theory]
    [InlineData(typeof(WaitBaseAction), "Cavebloom.Core.Model.Tasks.WaitBaseAction")]
    [InlineData(typeof(MoveToTargetTask), "Cavebloom.Core.Model.Tasks.MoveToTargetTask")]
    [InlineData(typeof(WeaknessStatus), "Cavebloom.Core.Model.Rules.WeaknessStatus")]
    [InlineData(typeof(StackingStatus), "Cavebloom.Core.Model.Rules.StackingStatus")]
    [InlineData(typeof(Zombie), "Cavebloom.Core.Content.Creatures.Zombie.Zombie")]
    [InlineData(typeof(Jackal), "Cavebloom.Core.Content.Creatures.Jackals.Jackal")]
    public void A_class_keeps_the_name_saves_have_always_given_it_wherever_its_file_lives(Type type, string saved)
    {
        Assert.Equal(saved, SaveNames.NameOf(type));
        Assert.Same(type, SavedTypes.Named(saved));
    }
}
