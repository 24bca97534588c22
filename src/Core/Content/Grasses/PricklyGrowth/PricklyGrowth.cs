using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Run.Saving;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Grasses.PricklyGrowth;

/// <summary>Left by the Prickler: one turn later it stabs whoever stands on it, as the player's attack, and is gone.</summary>
[Serializable]
[ObjectInfo("prickly-growth", "", "Next turn, deal 3 attack damage to the Creature standing over the Prickly Growth.")]
public sealed class PricklyGrowth : Grass, ISteppable
{
    private const int StabDamage = 3;

    [field: FormerlySavedAs("m_timeNextAction")]
    public float timeNextAction { get; set => SetStepTime(ref field, value); }

    public PricklyGrowth(Vector2Int pos) : base(pos)
    {
        timeNextAction = GameModel.RequireMain().time + 1;
    }

    public float Step()
    {
        RaiseNoteworthyAction();
        body?.TakeAttackDamage(StabDamage, GameModel.RequireMain().player);
        KillSelf();
        return 3;
    }

    public float turnPriority => 11;
}
