/*
 * A short-lived hazard that damages its stander on each step and counts down to its own death. Its
 * next action starts at the creation time, so the first step is due at once, not a turn later.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Run.Saving;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Grasses.VileGrowth;

/// <summary>Hurts whoever stands on it once a turn, as the player's doing, for twelve turns from the moment it appears.</summary>
[Serializable]
[ObjectInfo("vile-growth", "Toxic tentacles erupt from the floor!", "Deals 1 damage per turn to any creature standing over it.")]
public sealed class VileGrowth : Grass, ISteppable, INoTurnDelay
{
    public int turns = 12;
    [field: FormerlySavedAs("m_timeNextAction")]
    public float timeNextAction { get; set => SetStepTime(ref field, value); }

    public VileGrowth(Vector2Int pos) : base(pos)
    {
        timeNextAction = timeCreated;
    }

    public float Step()
    {
        actor?.TakeDamage(1, GameModel.RequireMain().player);
        RaiseNoteworthyAction();
        var before = turns;
        turns -= 1;
        // Tests the count from before the decrement: the twelfth step sees 1, leaves 0 and kills
        // the growth, whether or not anyone was ever hurt.
        if (before <= 1)
        {
            KillSelf();
        }
        return 1;
    }

    public float turnPriority => 14;
}
