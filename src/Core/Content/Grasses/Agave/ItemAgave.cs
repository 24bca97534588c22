/*
 * Stacks up to four leaves and trades a full stack and 25 water for one ItemAgaveHoney. Refine
 * only queues a player task; RefineIntoHoney runs inside that task, checks both costs and then
 * pays them.
 */
using System.Reflection;
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Tasks;

namespace Cavebloom.Core.Content.Grasses.Agave;

/// <summary>Picked agave leaves; four of them and some water refine into honey.</summary>
[Serializable]
[ObjectInfo("agave", "An unassuming and earthy succulent with thick, nutrient bearing leaves.", "")]
public sealed class ItemAgave : Item, IStackable
{
    /// <summary>
    /// Doubles as the stack limit through stacksMax, so a stack that can be refined is a full one
    /// and destroying the item spends just the leaves required.
    /// </summary>
    private const int StacksToRefine = 4;
    /// <summary>
    /// The stats text and the refusal message spell out 25 by hand, so they must change together
    /// with this value.
    /// </summary>
    private const int RefineWaterCost = 25;

    private int _stacks;

    public ItemAgave(int stacks)
    {
        this.stacks = stacks;
    }

    public override string GetStats() =>
        string.Format("Gather {0} to Refine into Honey - costs <color=lightblue>25</color> water.", StacksToRefine);

    public override List<MethodInfo> GetAvailableMethods(Player player)
    {
        var methods = base.GetAvailableMethods(player);
        methods.Add(Method(nameof(Refine)));
        return methods;
    }

    public int stacks
    {
        get => _stacks;
        set => IStackableExtensions.SetStacks(this, ref _stacks, value);
    }

    public int stacksMax => StacksToRefine;

    /// <summary>The refining happens on the player's next action, so its refusals reach the player as messages.</summary>
    public void Refine(Player player) => player.SetTasks(new GenericPlayerTask(player, () => RefineIntoHoney(player)));

    public void RefineIntoHoney(Player player)
    {
        // Both checks come before anything is spent, so a refusal costs nothing: 4 leaves with 24
        // water throws, while 25 water goes through and leaves 0.
        if (stacks < StacksToRefine)
        {
            throw new CannotPerformActionException("Gather 4 stacks of Agave first.");
        }
        if (player.water < RefineWaterCost)
        {
            throw new CannotPerformActionException("Need <color=lightblue>25</color> water.");
        }
        player.water -= RefineWaterCost;
        player.floor!.Put(new ItemOnGround(player.pos, new ItemAgaveHoney(), player.pos));
        Destroy(null);
    }
}
