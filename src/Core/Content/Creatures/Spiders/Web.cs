using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.Spiders;

/// <summary>Holds any creature but spiders: the first move tried from it is spent breaking it.</summary>
[Serializable]
[ObjectInfo("web", "", "Prevents movement; creatures must spend one turn breaking the Web.")]
public sealed class Web : Grass, IActorEnterHandler
{
    public Web(Vector2Int pos) : base(pos)
    {
        BodyModifier = new WebBodyModifier(this);
    }

    /// <summary>Ground of any kind without a web yet; another grass there is replaced.</summary>
    public static bool CanOccupy(Tile tile) => tile is Ground && tile.grass is not Web;

    /// <summary>Webs do not hold spiders, nor the player in spider sandals.</summary>
    public static bool IsActorNice(Actor? actor) =>
        actor is Spider || (actor is Player player && player.equipment[EquipmentSlot.Footwear] is ItemSpiderSandals);

    /// <summary>A web spun under a creature holds it at once.</summary>
    public override void HandleEnterFloor() => actor?.statuses.Add(new WebbedStatus());

    public override void HandleLeaveFloor()
    {
        foreach (var webbed in actor?.statuses.list.OfType<WebbedStatus>().ToList() ?? [])
        {
            webbed.Remove();
        }
    }

    public void HandleActorEnter(Actor who)
    {
        who.statuses.Add(new WebbedStatus());
        RaiseNoteworthyAction();
    }

    public override void HandleDeserialized()
    {
        base.HandleDeserialized();
        BodyModifier ??= new WebBodyModifier(this);
    }

    /// <summary>Lent to the body on the web: a move of a creature the web holds breaks the web instead.</summary>
    [Serializable]
    public sealed class WebBodyModifier : IBaseActionModifier
    {
        public readonly Web web;

        public WebBodyModifier(Web web)
        {
            this.web = web;
        }

        public BaseAction Modify(BaseAction input)
        {
            if (IsActorNice(web.actor) || input.Type != ActionType.MOVE)
            {
                return input;
            }
            web.Kill(input.actor);
            return new StruggleBaseAction(input.actor);
        }
    }
}
