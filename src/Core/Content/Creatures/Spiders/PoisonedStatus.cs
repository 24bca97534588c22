using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Rules.Statuses;

namespace Cavebloom.Core.Content.Creatures.Spiders;

/// <summary>
/// Stacking poison that ticks on its bearer's timed events, one step per time unit: at 3 stacks it deals 3 damage
/// and spends them, and below that it loses a stack every 5 time units.
/// </summary>
[Serializable]
[ObjectInfo("poisoned-status", "You feel sick to your stomach...", "")]
public sealed class PoisonedStatus : StackingStatus
{
    private const int StacksToHurt = 3;
    private const int Damage = 3;
    private const int StackDuration = 5;

    public int duration = StackDuration;

    // Its two timed steps, made once rather than at every tick; a loaded status makes them again on first use.
    [NonSerialized] private Action? independentStep;
    [NonSerialized] private Action? tickDamage;

    public PoisonedStatus(int stacks) : base(stacks) { }

    public override bool isDebuff => true;

    public override void Start() => actor!.AddTimedEvent(1, independentStep ??= IndependentStep);

    public override string Info() => "At 3 stacks, take 3 damage and remove 3 stacks.\nLose one stack every 5 turns.";

    /// <summary>Held by the bearer's timed events: its name is stored in saves.</summary>
    public void IndependentStep()
    {
        if (actor is not { } bearer)
        {
            return;
        }
        if (stacks >= StacksToHurt)
        {
            bearer.AddTimedEvent(0.01f, tickDamage ??= TickDamage);
            return;
        }
        if (--duration == 0)
        {
            stacks--;
            duration = StackDuration;
        }
        if (stacks > 0)
        {
            bearer.AddTimedEvent(1, independentStep ??= IndependentStep);
        }
    }

    /// <summary>Held by the bearer's timed events: its name is stored in saves.</summary>
    public void TickDamage()
    {
        if (actor is not { } bearer)
        {
            return;
        }
        bearer.TakeDamage(Damage, bearer);
        stacks -= StacksToHurt;
        if (stacks > 0)
        {
            bearer.AddTimedEvent(0.99f, independentStep ??= IndependentStep);
        }
    }
}
