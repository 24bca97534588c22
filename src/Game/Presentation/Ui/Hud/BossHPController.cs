/*
 * Keeps the bar in step with the current floor's seen bosses. The model's events switch the object
 * on or off through MatchSeenBosses; Update copies the first seen boss's health and name into the
 * widgets and switches the object off when none is left. Update never switches it on again, which
 * is left to the events.
 */
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Animation;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;

namespace Cavebloom.Game.Presentation.Ui.Hud;

/// <summary>The health bar of the first boss seen on the floor: shown from its first sighting until no seen boss is left or the floor changes.</summary>
internal sealed class BossHPController : Behaviour
{
    public const string ObjectName = "Boss HP";

    public const string AnimateIn = "Animate In";

    public Image? barFilled;
    public Text? hpText;
    public Text? bossName;
    public Animator? animator;

    private GameModel? model;

    protected override void Start()
    {
        model = GameModel.main;
        if (model == null)
        {
            return;
        }
        model.OnPlayerChangeFloor += HandleChangeFloor;
        model.OnBossSeen += HandleBossSeen;
        if (animator != null)
        {
            animator.enabled = false;
        }
        // A boss already seen by now shows the bar without the entrance animation, which only
        // HandleBossSeen plays.
        MatchSeenBosses();
    }

    /// <summary>
    /// Unsubscribing waits for OnDestroy, because a hidden bar must still hear the events that show
    /// it again.
    /// </summary>
    protected override void OnDestroy()
    {
        if (model != null)
        {
            model.OnPlayerChangeFloor -= HandleChangeFloor;
            model.OnBossSeen -= HandleBossSeen;
        }
    }

    private void HandleChangeFloor(Floor? oldFloor, Floor newFloor) => MatchSeenBosses();

    private void HandleBossSeen(Boss boss)
    {
        MatchSeenBosses();
        if (animator != null)
        {
            animator.enabled = true;
            animator.Play(AnimateIn);
        }
    }

    /// <summary>The end of the "Animate In" clip.</summary>
    public void AnimationDone()
    {
        if (animator != null)
        {
            animator.enabled = false;
        }
    }

    /// <summary>
    /// With no model the comparison with true gives false, so the bar is hidden.
    /// </summary>
    private void MatchSeenBosses() => gameObject.SetActive(model?.currentFloor.seenBosses.Any() == true);

    protected override void Update()
    {
        if (model?.currentFloor.seenBosses.FirstOrDefault() is not { } boss)
        {
            gameObject.SetActive(false);
            return;
        }
        if (barFilled != null)
        {
            // The cast comes before the division: 7 of 20 gives 0.35, where whole numbers would
            // give 0. A maxHp of 0 gives an empty bar instead of a division by zero.
            barFilled.fillAmount = boss.maxHp == 0 ? 0 : (float)boss.hp / boss.maxHp;
        }
        if (hpText != null)
        {
            hpText.text = string.Format("{0}/{1}", boss.hp, boss.maxHp);
        }
        if (bossName != null)
        {
            bossName.text = boss.displayName;
        }
    }
}
