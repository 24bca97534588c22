using System.Runtime.Serialization;
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.Graspers;

/// <summary>One link of a Grasper's chain: it blocks its cell and never takes a turn in any game that is played.</summary>
[Serializable]
[ObjectInfo(null, "", "If you next to 4 or more Tendrils, the Grasper deals 3 attack damage a turn.\nKilling a Tendril kills descendant Tendrils.")]
public sealed class Tendril : Actor, IDeathHandler, INoTurnDelay
{
    private const float NeverActs = 999999;

    [field: NonSerialized] public event Action? OnPulse;
    // Never set, but part of the saved form; saves of earlier builds lack it.
    [OptionalField] public Actor? target;
    public readonly Grasper owner;

    public Tendril(Vector2Int pos, Grasper owner) : base(pos)
    {
        hp = baseMaxHp = 5;
        this.owner = owner;
        timeNextAction = timeCreated + NeverActs;
    }

    /// <summary>Its Grasper squeezes; the view pulses.</summary>
    public void Pulse() => OnPulse?.Invoke();

    public override float Step() => NeverActs;

    public void HandleDeath(Entity? source) => owner.TendrilDied(this, source);
}
