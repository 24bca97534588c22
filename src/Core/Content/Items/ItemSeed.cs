/*
 * A stackable item that turns one seed and some water into a plant. The player picks a soil from
 * Targets, and PerformTargettedAction hands it to MoveAndPlant, which checks the floor and queues
 * a walk followed by a planting task. Water and seed are spent only in Plant, at the end of that
 * chain, so an interrupted walk costs nothing.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Plants;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;

namespace Cavebloom.Core.Content.Items;

/// <summary>
/// Seeds of one plant kind, planted on explored free soil of the home floor for the kind's water cost.
/// Seeds of different kinds never merge. Its display record is kept in the preset table.
/// </summary>
[Serializable]
public sealed class ItemSeed : Item, IConditionallyStackable, ITargetedAction<Soil>
{
    public readonly Type plantType;
    private int _stacks;
    public readonly int waterCost;

    public ItemSeed(Type plantType, int stacks)
    {
        // Looks the type up by its bare name and demands the same type back, so a type the plant
        // table does not know is refused at creation, not at planting.
        if (PlantKinds.Named(plantType.Name) != plantType)
        {
            throw new ArgumentException($"{plantType.Name} is not a plant kind");
        }
        this.plantType = plantType;
        this.stacks = stacks;
        waterCost = PlantKinds.WaterCostOf(plantType);
    }

    public ItemSeed(Type plantType) : this(plantType, 1) { }

    public override string displayName => Util.WithSpaces(plantType.Name) + " Seed";

    public override string GetStats() =>
        string.Format("Plant on a Soil - costs <color=lightblue>{0}</color> water.\nMatures in 320 turns.", waterCost);

    /// <summary>
    /// The cast means the other item must be an ItemSeed; another class makes it throw.
    /// </summary>
    public bool CanStackWith(IConditionallyStackable other) => ((ItemSeed)other).plantType == plantType;

    public int stacks
    {
        get => _stacks;
        set => IStackableExtensions.SetStacks(this, ref _stacks, value);
    }

    public int stacksMax => 20;

    public string TargettedActionName => "Plant";

    public IEnumerable<Soil> Targets(Player player) =>
        player.floor!.tiles.OfType<Soil>().Where(soil => soil.isExplored && soil.CanBeOccupied());

    public void PerformTargettedAction(Player player, Entity target) => MoveAndPlant((Soil)target);

    /// <summary>Walks next to the soil and plants there; a walk that ends elsewhere plants nothing.</summary>
    public void MoveAndPlant(Soil soil)
    {
        var model = GameModel.RequireMain();
        // Thrown before SetTasks, so a refusal leaves the player's current tasks alone.
        if (model.depth != 0)
        {
            throw new CannotPerformActionException("Plant on the home floor.");
        }
        var player = model.player!;
        player.SetTasks(
            new MoveNextToTargetTask(player, soil.pos),
            new GenericPlayerTask(player, () => PlantIfNextTo(player, soil)).Named("Plant"));
    }

    private void PlantIfNextTo(Player player, Soil soil)
    {
        if (player.IsNextTo(soil))
        {
            Plant(soil);
        }
    }

    public void Plant(Soil soil)
    {
        var model = GameModel.RequireMain();
        var player = model.player!;
        // Checked before anything changes, so a refusal leaves water, floor and seeds as they
        // were. Water equal to the cost is enough and leaves 0.
        if (player.water < waterCost)
        {
            throw new CannotPerformActionException(string.Format("Need <color=lightblue>{0}</color> water!", waterCost));
        }
        player.water -= waterCost;
        soil.floor!.Put(PlantKinds.Create(plantType, soil.pos));
        model.stats.plantsPlanted += 1;
        // Goes through the setter, so SetStacks sees the new count, which is 0 for the last seed.
        stacks -= 1;
    }
}
