using System.Runtime.Serialization;
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Grasses.VibrantIvy;

/// <summary>
/// Camouflages the player standing in it. Each move out of it and each attack from it costs a stack, one per
/// wall beside it; the last one destroys it. It lends itself to the body on it to hear that body's attacks.
/// </summary>
[Serializable]
[ObjectInfo("vibrant-ivy", "", "Camouflages the player.\nCreatures that would chase you will move randomly instead, and you will not wake sleeping creatures.\nMoving or attacking from within the Vibrant Ivy destroys it.")]
public sealed class VibrantIvy : Grass, IActorEnterHandler, IAttackHandler, IActorLeaveHandler
{
    [OptionalField] public int stacks;

    public VibrantIvy(Vector2Int pos) : base(pos)
    {
        BodyModifier = this;
    }

    public int Stacks => stacks;

    public static bool CanOccupy(Tile tile) =>
        (tile is Ground || tile is Water) && GrassPlacement.HasWallBeside(tile) && tile.grass is not VibrantIvy;

    public void ComputeStacks() => stacks = floor!.GetCardinalNeighbors(pos).Count(tile => tile is Wall);

    public override void HandleEnterFloor()
    {
        ComputeStacks();
        if (actor is Player player)
        {
            player.statuses.Add(new CamouflagedStatus());
        }
    }

    public override void HandleLeaveFloor()
    {
        if (actor is Player player)
        {
            player.statuses.RemoveOfType<CamouflagedStatus>();
        }
    }

    public void HandleActorEnter(Actor who)
    {
        if (who is not Player player)
        {
            return;
        }
        player.statuses.Add(new CamouflagedStatus());
        RaiseNoteworthyAction();
    }

    public void HandleActorLeave(Actor who)
    {
        if (who is Player player)
        {
            LoseStack(player);
        }
    }

    public void OnAttack(int damage, Body target)
    {
        if (actor is Player player)
        {
            LoseStack(player);
        }
    }

    /// <summary>An ivy with no wall beside it (planted from an item) has no stack to spare and goes at once.</summary>
    public void LoseStack(Player player)
    {
        var before = stacks;
        stacks -= 1;
        if (before <= 1)
        {
            Kill(player);
        }
    }
}
