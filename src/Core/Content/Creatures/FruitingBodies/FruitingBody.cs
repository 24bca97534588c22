using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.FruitingBodies;

/// <summary>
/// A stationary spore pod: it waits out a cooldown, announces a spray, and a spray that reaches the player
/// infects one of the player's equipment slots (or heals a player who has all five), after which the pod dies.
/// </summary>
[Serializable]
[ObjectInfo("fruitingbody", "Did you know? Sporocarp of a basidiomycete is known as a basidiocarp or basidiome, while the fruitbody of an ascomycete is known as an ascocarp.", "Infects one of your equipment slots if you're hit by its spray.\nIf you have all 5 infections, instead heal 1 HP.")]
public sealed class FruitingBody : AIActor, INoTurnDelay
{
    private const float CooldownAfterSpray = 10;

    /// <summary>Each slot's infection, in the order the uninfected slots are listed.</summary>
    public static readonly IReadOnlyList<(EquipmentSlot slot, Type kind)> InfectionTypes =
    [
        (EquipmentSlot.Footwear, typeof(ItemTanglefoot)),
        (EquipmentSlot.Weapon, typeof(ItemStiffarm)),
        (EquipmentSlot.Armor, typeof(ItemBulbousSkin)),
        (EquipmentSlot.Headwear, typeof(ItemThirdEye)),
        (EquipmentSlot.Offhand, typeof(ItemScalySkin)),
    ];

    [field: NonSerialized] public event Action? OnSprayed;
    public float cooldown;

    public FruitingBody(Vector2Int pos) : base(pos)
    {
        hp = baseMaxHp = 1;
        ClearTasks();
        cooldown = MyRandom.Range(0, 10);
    }

    public override ActorTask GetNextTask()
    {
        if (cooldown > 0)
        {
            cooldown--;
            return new WaitTask(this, 1);
        }
        return new TelegraphedTask(this, 1, new GenericBaseAction(this, Spray));
    }

    /// <summary>The announced spray; its name is stored in saves. A miss only restarts the wait.</summary>
    public void Spray()
    {
        cooldown = CooldownAfterSpray;
        OnSprayed?.Invoke();
        var player = GameModel.RequireMain().player;
        if (player == null || player.floor != floor || !IsNextTo(player))
        {
            return;
        }
        var uninfected = InfectionTypes
            .Where(infection => player.equipment[infection.slot]?.GetType() != infection.kind)
            .Select(infection => infection.slot)
            .ToList();
        if (uninfected.Count > 0)
        {
            Infect(uninfected, player);
        }
        else
        {
            player.Heal(1);
        }
        KillSelf();
    }

    /// <summary>What the player wore in the slot falls to the ground, unless it was sticky, which is lost.</summary>
    public void Infect(List<EquipmentSlot> uninfectedSlots, Player player)
    {
        var slot = Util.RandomPick(uninfectedSlots);
        var kind = InfectionTypes.First(infection => infection.slot == slot).kind;
        var infection = (EquippableItem)Activator.CreateInstance(kind)!;
        if (player.equipment[slot] is { } worn and not ItemHands)
        {
            player.equipment.RemoveItem(worn);
            if (worn is not ISticky)
            {
                floor!.Put(new ItemOnGround(player.pos, worn, player.pos));
            }
        }
        player.equipment.AddItem(infection, null);
    }
}
