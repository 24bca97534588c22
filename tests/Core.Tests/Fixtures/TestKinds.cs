using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Fixtures;

/// <summary>A plain creature for rules that only need some AI actor: awake from the start, it only ever waits.</summary>
public sealed class TestCreature : AIActor
{
    public TestCreature(Vector2Int pos, Faction faction = Faction.Enemy) : base(pos)
    {
        this.faction = faction;
        ClearTasks();
    }

    public override ActorTask GetNextTask() => new WaitTask(this, 1);
}

/// <summary>A plain actor that is not a creature.</summary>
public sealed class TestActor : Actor
{
    public TestActor(Vector2Int pos) : base(pos) { }
}

/// <summary>A plant that never acts on its own in these tests.</summary>
public sealed class TestPlant : Plant
{
    public TestPlant(Vector2Int pos) : base(pos, new Seed(float.MaxValue)) { }
}

/// <summary>A grass that records what happens on its cell.</summary>
public sealed class TestGrass : Grass, IActorEnterHandler, IActorLeaveHandler, IDeathHandler
{
    public TestGrass(Vector2Int pos) : base(pos) { }

    public List<string> events { get; } = new();

    public void HandleActorEnter(Actor who) => events.Add("enter " + who.GetType().Name);
    public void HandleActorLeave(Actor who) => events.Add("leave " + who.GetType().Name);
    public void HandleDeath(Entity? source) => events.Add("death by " + source?.GetType().Name);
}

/// <summary>A grass that blocks sight.</summary>
public sealed class TallGrass : Grass, IBlocksVision
{
    public TallGrass(Vector2Int pos) : base(pos) { }
}

/// <summary>An item with nothing to it, for the ground rules.</summary>
public sealed class TestItem : Cavebloom.Core.Model.Items.Item
{
}
