using System.Numerics;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Engine.Events;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Presentation.Input;

namespace Cavebloom.Game.Presentation.Views.Bodies;

/// <summary>
/// The view of a body. It joins its body's handlers, so the model tells it of every hit and heal at once,
/// and it answers the player's choice of its cell with a chase and an attack.
/// </summary>
internal class BodyController : Behaviour, IEntityController, IPlayerInteractHandler, ITakeAnyDamageHandler, IHealHandler
{
    public Body body = null!;
    public GameObject? sprite;
    public bool showDamageMarks = true;

    protected override void Start()
    {
        body.nonserializedModifiers.Add(this);
        sprite = transform.Find("Sprite")?.gameObject;
    }

    protected override void OnDestroy() => body?.nonserializedModifiers.Remove(this);

    protected Vector3 cellPoint => new(body.pos.x, body.pos.y, 0);

    public virtual void HandleTakeAnyDamage(int damage)
    {
        if (!body.isVisible || !showDamageMarks)
        {
            return;
        }
        TemplateCache.Effects.InstantiateAt(world, "HP Change Text", cellPoint)?.GetComponent<HPChangeTextColor>()?.SetHPChange(-damage, false);
        if (damage > 0)
        {
            TemplateCache.Effects.InstantiateAt(world, "Damaged Sprite", cellPoint);
        }
    }

    public virtual void HandleHeal(int amount)
    {
        if (!body.isVisible)
        {
            return;
        }
        TemplateCache.Effects.InstantiateAt(world, "HP Change Text", cellPoint)?.GetComponent<HPChangeTextColor>()?.SetHPChange(amount, false);
        if (TemplateCache.Effects.Instantiate(world, "Heal Effect", transform) is { } effect)
        {
            effect.transform.localPosition = Vector3.Zero;
        }
    }

    public virtual void HandleInteracted(PointerEventData? pointerData)
    {
        if (body.IsDead)
        {
            return;
        }
        var player = GameModel.RequireMain().player!;
        player.SetTasks(new ChaseTargetTask(player, body, 0), new AttackTask(player, body));
    }

    /// <summary>Called once as the view's template is built: a kind with pictures or parts of its own fills them in here.</summary>
    public virtual void FillOwnParts(SpriteAtlas atlas) { }
}
