using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses;
using Cavebloom.Core.Model.Run;

namespace Cavebloom.Core.Content.Creatures.Parasites;

/// <summary>
/// A tick under the skin: it bites its host every tenth action for a hundred actions, is cured by any healing,
/// and leaves an egg where its host dies. Every infection is a status of its own.
/// </summary>
[Serializable]
[ObjectInfo("parasite", "You can feel something crawling under your skin.", "")]
public sealed class ParasiteStatus : StackingStatus, IDeathHandler, IHealHandler
{
    private const int BiteInterval = 10;
    private const int FreshStacks = 100;

    [field: NonSerialized] public event Action? OnAttack;

    public ParasiteStatus(int stacks) : base(stacks) { }

    public override StackingMode stackingMode => StackingMode.Independent;

    public override bool isDebuff => true;

    public override string Info() =>
        "A parasite is inside you! Take 1 attack damage per 10 turns.\nHealing cures immediately.\nIf you die, a Parasite Egg spawns over your corpse.";

    /// <summary>A fresh infection first bites at its host's 11th action, then every tenth, nine times in all.</summary>
    public override void Step()
    {
        if (stacks % BiteInterval == 0 && stacks != FreshStacks)
        {
            GameModel.RequireMain().EnqueueEvent(BiteHost);
            OnAttack?.Invoke();
        }
        stacks -= 1;
    }

    /// <summary>Skipped when healing cured the host meanwhile.</summary>
    private void BiteHost()
    {
        if (actor is { } host)
        {
            host.TakeAttackDamage(1, host);
        }
    }

    /// <summary>Even a heal that finds the host at full health cures it.</summary>
    public void HandleHeal(int amount) => Remove();

    public void HandleDeath(Entity? source)
    {
        if (actor?.floor is not { } deathFloor)
        {
            return;
        }
        var deathPos = actor.pos;
        GameModel.RequireMain().EnqueueEvent(() => deathFloor.Put(new ParasiteEgg(deathPos)));
    }
}
