using Cavebloom.Core.Model.Run;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Actors;

/// <summary>What a boss leaves behind: the player stepping on it grows stronger and is made whole.</summary>
[Serializable]
public sealed class HeartTrigger : Trigger
{
    private const int MaxHPGained = 4;

    public HeartTrigger(Vector2Int pos) : base(pos, null!) { }

    public override void HandleActorEnter(Actor who)
    {
        if (who is not Player player)
        {
            return;
        }
        player.AddMaxHP(MaxHPGained);
        player.Replenish();
        GameModel.RequireMain().TellHeartTaken(pos);
        KillSelf();
    }
}
