using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Animation;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Game.Presentation.Ui.Hud;

/// <summary>The red flash over the screen when the player is hit, and its lasting glow while the player is down to 3 HP or less.</summary>
internal sealed class DamageFlashController : Behaviour, ITakeAnyDamageHandler
{
    public const string LowHpFlag = "isLowHP";
    public const string HitTrigger = "Hit";
    private const int LowHp = 3;

    public Animator? animator;
    private Player? player;

    protected override void Start()
    {
        animator ??= GetComponent<Animator>();
        player = GameModel.main?.player;
        player?.nonserializedModifiers.Add(this);
    }

    protected override void OnDestroy() => player?.nonserializedModifiers.Remove(this);

    protected override void Update()
    {
        if (player != null)
        {
            animator?.SetBool(LowHpFlag, player.hp <= LowHp && !player.IsDead);
        }
    }

    public void HandleTakeAnyDamage(int damage)
    {
        if (damage > 0)
        {
            animator?.SetTrigger(HitTrigger);
        }
    }
}
