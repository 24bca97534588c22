using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Grasses.HangingVines;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Rules.Statuses.Debuffs;

/// <summary>
/// Each move or attack the bearer chooses spends a stack and is lost to struggling, until the last stack lets it
/// through. Any change of cell frees the bearer. The vines holding it (none for a Thicket's hold) hear how it ends.
/// </summary>
[Serializable]
[ObjectInfo("constricted", "Thick, damp vines tighten around you!", "")]
public sealed class ConstrictedStatus : StackingStatus, IBaseActionModifier, IBodyMoveHandler, IDeathHandler
{
    public readonly HangingVines? owner;

    public ConstrictedStatus(HangingVines? owner, int stacks) : base(stacks)
    {
        this.owner = owner;
    }

    public override bool isDebuff => true;

    public override StackingMode stackingMode => StackingMode.Max;

    public override void End() => owner?.ConstrictedStatusEnded(this);

    public override string Info() =>
        string.Format("You must break free of vines before you can move or attack!\n{0} stacks left.", stacks);

    public BaseAction Modify(BaseAction input)
    {
        if (input.Type is ActionType.WAIT or ActionType.GENERIC)
        {
            return input;
        }
        stacks -= 1;
        return stacks <= 0 ? input : new StruggleBaseAction(input.actor);
    }

    public void HandleMove(Vector2Int newPos, Vector2Int oldPos) => Remove();

    public void HandleDeath(Entity? source) => owner?.ConstrictedCreatureDied();
}
