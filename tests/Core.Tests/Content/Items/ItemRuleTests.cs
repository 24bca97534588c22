/*
 * Four table-driven tests check the rules that items share through being equippable, stackable or
 * durable, plus the texts they show. Each table row pairs a factory with the values expected of
 * the item it builds, so covering a new item means adding a row and no new test method. Every test
 * opens its own TestRun before calling the factory, and the three that need a backpack add a
 * player and put the item there with Hold, which itself asserts that the backpack accepted it.
 * Nothing is carried over from one row to the next.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Grasses.Agave;
using Cavebloom.Core.Content.Grasses.Astoria;
using Cavebloom.Core.Content.Grasses.Deathbloom;
using Cavebloom.Core.Content.Grasses.HangingVines;
using Cavebloom.Core.Content.Grasses.Mushroom;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Content.Plants.BerryBush;
using Cavebloom.Core.Content.Plants.Broodpuff;
using Cavebloom.Core.Content.Plants.ChangErsWillow;
using Cavebloom.Core.Content.Plants.Frizzlefen;
using Cavebloom.Core.Content.Plants.Kingshroom;
using Cavebloom.Core.Content.Plants.StoutShrub;
using Cavebloom.Core.Content.Plants.Thornleaf;
using Cavebloom.Core.Content.Plants.Weirdwood;
using Cavebloom.Core.Content.Plants.Wildwood;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Tests.Fixtures;

namespace Cavebloom.Core.Tests.Content.Items;

/// <summary>The rules every item of a capability shares: where it is worn, how its stacks merge, how it wears out, what it says.</summary>
public class ItemRuleTests
{
    /// <summary>
    /// Rows hold factories instead of finished items because the tests wear, split and destroy what
    /// they get, and because the item is then built while a TestRun exists. The arguments 3 and 9
    /// are stack counts, which play no part in choosing the slot. An item that cannot be taken off
    /// again does not fit in this table, since the test insists on a successful Unequip.
    /// </summary>
    public static TheoryData<Func<EquippableItem>, EquipmentSlot> Equippables => new()
    {
        { () => new ItemStick(), EquipmentSlot.Weapon },
        { () => new ItemThickBranch(), EquipmentSlot.Weapon },
        { () => new ItemVineWhip(3), EquipmentSlot.Weapon },
        { () => new ItemPrickler(), EquipmentSlot.Weapon },
        { () => new ItemBroodleaf(), EquipmentSlot.Weapon },
        { () => new ItemWitchsShiv(), EquipmentSlot.Weapon },
        { () => new ItemCrescentVengeance(), EquipmentSlot.Weapon },
        { () => new ItemWildwoodRod(), EquipmentSlot.Weapon },
        { () => new ItemBarkShield(), EquipmentSlot.Offhand },
        { () => new ItemStoutShield(), EquipmentSlot.Offhand },
        { () => new ItemThornShield(), EquipmentSlot.Offhand },
        { () => new ItemThicket(9), EquipmentSlot.Armor },
        { () => new ItemPlatedArmor(), EquipmentSlot.Armor },
        { () => new ItemThornmail(), EquipmentSlot.Armor },
        { () => new ItemHardenedSap(), EquipmentSlot.Armor },
        { () => new ItemHeartOfThorns(), EquipmentSlot.Headwear },
        { () => new ItemCatkin(), EquipmentSlot.Headwear },
        { () => new ItemPumpkinHelmet(), EquipmentSlot.Headwear },
        { () => new ItemMushroomCap(), EquipmentSlot.Headwear },
        { () => new ItemWildwoodWreath(), EquipmentSlot.Headwear },
        { () => new ItemBackstepShoes(), EquipmentSlot.Footwear },
        { () => new ItemStompinBoots(), EquipmentSlot.Footwear },
    };

    /// <summary>
    /// Follows one item through the full round trip: backpack, slot, backpack. The steps depend on
    /// each other, because Equip starts from an item the player already holds and Unequip from one
    /// that is worn.
    /// </summary>
    [Theory]
    [MemberData(nameof(Equippables))]
    public void An_equippable_goes_to_its_slot_and_comes_back_to_the_backpack(Func<EquippableItem> make, EquipmentSlot slot)
    {
        using var run = new TestRun();
        var player = run.AddPlayer(0, 0);
        var item = player.Hold(make());
        // The operations an item offers are looked up by method name, so renaming Equip or Unequip
        // on the item class breaks this check even when the behaviour stays the same.
        Assert.Contains(item.GetAvailableMethods(player), m => m.Name == "Equip");

        item.Equip(player);
        // Compares references: the slot must hold the very object that was in the backpack, not an
        // equal copy, or wear and stacks would be tracked on a different instance.
        Assert.Same(item, player.equipment[slot]);
        Assert.Contains(item.GetAvailableMethods(player), m => m.Name == "Unequip");
        // MyModifiers adds to the list it is handed. Finding the item there shows that wearing it
        // also registers it among the player's modifiers, which filling the slot would not prove
        // by itself.
        var listed = new List<object?>();
        player.MyModifiers(listed);
        Assert.Contains(item, listed);

        item.Unequip(player);
        Assert.True(player.inventory.HasItem(item));
        // An emptied weapon slot does not read as null but falls back to the player's Hands. After
        // taking off ItemStick the slot gives player.Hands, while after ItemBarkShield the offhand
        // slot gives null.
        Assert.Equal(slot == EquipmentSlot.Weapon ? player.Hands : null, player.equipment[slot]);
    }

    /// <summary>
    /// The factory takes the stack count to start with, and the number beside it is the most that
    /// one stack may hold. That maximum has to be at least 2, because the test starts from a stack
    /// of max - 1 and a maximum of 1 would ask for an item with zero stacks.
    /// </summary>
    public static TheoryData<Func<int, Item>, int> Stackables => new()
    {
        { n => new ItemAgave(n), 4 },
        { n => new ItemDeathbloomFlower(n), 10 },
        { n => new ItemMushroom(n), 100 },
        { n => new ItemRedberry(n), 10 },
        { n => new ItemWildwoodLeaf(n), 10 },
        { n => new ItemVilePotion(n), 4 },
        { n => new ItemVineWhip(n), 7 },
        { n => new ItemPrickler(n), 100 },
        { n => new ItemThicket(n), 100 },
        { n => new ItemCharmBerry(n), 12 },
    };

    /// <summary>
    /// Runs one pair of stacks through overflow, a refused value and removal, in that order. Each
    /// step relies on the counts left by the one before, so the assertions cannot be reordered
    /// freely.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stackables))]
    public void Stacks_merge_up_to_the_maximum_refuse_negatives_and_vanish_at_zero(Func<int, Item> make, int max)
    {
        using var run = new TestRun();
        var player = run.AddPlayer(0, 0);
        // Starts one short of full, so that the next item added can merge only in part. The cast
        // also fails the row if the item is not IStackable.
        var held = (IStackable)player.Hold(make(max - 1));
        Assert.Equal(max, held.stacksMax);

        // Adding three more fills the single free place and leaves two over as a stack of their
        // own. For ItemAgave, with a maximum of 4, the held 3 becomes 4 and the new item keeps 2;
        // for ItemMushroom 99 becomes 100, again with 2 left. The remainder is read back as the
        // last occupied entry of the backpack.
        player.Hold(make(3));
        var second = (IStackable)player.inventory.ItemsNonNull().Last();
        Assert.Equal((max, 2), (held.stacks, second.stacks));

        // The setter itself must throw. Only the start and the end of the message are compared,
        // which leaves the text between them free to differ from item to item.
        var refusal = Assert.Throws<ArgumentException>(() => second.stacks = -1);
        Assert.StartsWith("Setting negative stack!", refusal.Message);
        Assert.EndsWith(" to -1", refusal.Message);
        // The refusal has to come before the value is stored, so the count is still the 2 from the
        // merge.
        Assert.Equal(2, second.stacks);

        // Assigning zero is allowed, unlike a negative, and takes the item out of the backpack
        // with no separate removal call. The one entry that remains is the full first stack.
        second.stacks = 0;
        Assert.Single(player.inventory.ItemsNonNull());
    }

    /// <summary>
    /// The number is both the starting and the maximum durability. Wearable items stand beside ones
    /// that are used up, such as ItemFlowerBuds and ItemGerm, because the test needs only IDurable.
    /// ItemLeecher is given its durability through the constructor, so its 10 appears twice in the
    /// row.
    /// </summary>
    public static TheoryData<Func<Item>, int> Durables => new()
    {
        { () => new ItemStick(), 7 },
        { () => new ItemThickBranch(), 5 },
        { () => new ItemBroodleaf(), 50 },
        { () => new ItemWitchsShiv(), 5 },
        { () => new ItemCrescentVengeance(), 15 },
        { () => new ItemWildwoodRod(), 30 },
        { () => new ItemBarkShield(), 6 },
        { () => new ItemStoutShield(), 20 },
        { () => new ItemThornShield(), 16 },
        { () => new ItemPlatedArmor(), 6 },
        { () => new ItemThornmail(), 20 },
        { () => new ItemLivingArmor(), 240 },
        { () => new ItemHardenedSap(), 8 },
        { () => new ItemHeartOfThorns(), 36 },
        { () => new ItemCatkin(), 5 },
        { () => new ItemPumpkinHelmet(), 9 },
        { () => new ItemMushroomCap(), 5 },
        { () => new ItemWildwoodWreath(), 15 },
        { () => new ItemBackstepShoes(), 10 },
        { () => new ItemFlowerBuds(), 3 },
        { () => new ItemBacillomyte(), 4 },
        { () => new ItemGerm(), 4 },
        { () => new ItemKingshroomPowder(), 3 },
        { () => new ItemLeecher(10), 10 },
    };

    /// <summary>
    /// The item stays in the backpack throughout and is never equipped, so the countdown and the
    /// removal at zero are shown to work without the item being worn.
    /// </summary>
    [Theory]
    [MemberData(nameof(Durables))]
    public void A_durable_item_starts_whole_and_is_destroyed_by_the_wear_that_takes_it_to_zero(Func<Item> make, int max)
    {
        using var run = new TestRun();
        var player = run.AddPlayer(0, 0);
        var item = player.Hold(make());
        var durable = (IDurable)item;
        Assert.Equal((max, max), (durable.durability, durable.maxDurability));
        // GetStatsFull must close with the durability line, current value first. For a new
        // ItemStick that is "Durability: 7/7."
        Assert.EndsWith($"Durability: {max}/{max}.", item.GetStatsFull());

        // Counting from 1 makes max - 1 calls, which stops one short of destruction. ItemStick
        // gets 6 and goes from 7 to 1; ItemLivingArmor gets 239 and goes from 240 to 1.
        for (var wear = 1; wear < max; wear++)
        {
            durable.ReduceDurability();
        }
        Assert.Equal(1, durable.durability);
        // Checked at durability 1 to pin the boundary: the last point still counts as usable, and
        // an item removed one call too early would fail here.
        Assert.True(player.inventory.HasItem(item));

        // This call takes the durability from 1 to 0, and ReduceDurability must then remove the
        // item from the backpack on its own.
        durable.ReduceDurability();
        Assert.False(player.inventory.HasItem(item));
    }

    /// <summary>The rules text and the flavour line the item panel shows; items whose record is in the preset table are included.</summary>
    public static TheoryData<Func<Item>, string, string> Texts => new()
    {
        { () => new ItemAgave(1), "Gather 4 to Refine into Honey - costs <color=lightblue>25</color> water.", "An unassuming and earthy succulent with thick, nutrient bearing leaves." },
        { () => new ItemAgaveHoney(), "Heals 1 HP. Removes all Debuffs (red outlined Statuses).", "A restorative and tasty treat!" },
        { () => new ItemAstoria(), "Heals 4 HP.", "" },
        { () => new ItemBarkmeal(), "Heal 2 HP and permanently gain +4 max HP.", "" },
        { () => new ItemDeathbloomFlower(1), "Eat to become Frenzied, providing +2 attack damage for 3 turns. Afterwards, gain 3 stacks of Weakness.\nEating Deathbloom also removes Weakness.", "The rare Deathbloom flower. Just the smell of it gets your blood pumping." },
        { () => new ItemFlowerBuds(), "Eat to heal 1 HP and get 3 stacks of Strength.", "" },
        { () => new ItemHeartyVeggie(), "Heal 6 HP over 150 turns.\nWill not tick down if you're at full HP.", "Your mum always said to eat a lot of these!" },
        { () => new ItemMushroom(2), "Get 2 stacks of the Pumped Up status.", "They have such an interesting taste!" },
        { () => new ItemPumpkin(), "Gives 12 stacks of Strength.\nMakes a nice helmet after you eat it.", "Round and heavy and filled with raw calories." },
        { () => new ItemRedberry(1), "Heals 2 HP.", "Small but packed with goodness!" },
        { () => new ItemWildwoodLeaf(1), "Apply the Wild status for 25 turns, doubling your movespeed.", "Named for its ability to thrive in harsh conditions, this blueish leaf has a variety of uses." },
        { () => new ItemVilePotion(1), "Spawns Vile Growths in lines towards every visible enemy.\nVile Growth does 1 damage per turn to any creature standing over it. Lasts 12 turns.", "Weirdwood roots are notoriously used in demonic rituals... You wonder why?" },
        { () => new ItemBacillomyte(), "Use to grow Bacillomytes around you. Enemies standing over Bacillomyte take 1 extra attack damage.", "" },
        { () => new ItemGerm(), "Spawn allied Thick Mushrooms around you. You can swap positions with them.", "" },
        { () => new ItemStick(), "", "Stiff but brittle, this won't last long." },
        { () => new ItemVineWhip(1), "Damage is equal to number of stacks.\nDestroyed on use.", "Just the sound of it whipping through the air makes you a little nervous." },
        { () => new ItemPrickler(), "Leaves a Prickly Growth on the attacked Creature's tile, which deals 3 attack damage to the Creature standing over it next turn.", "" },
        { () => new ItemBroodleaf(), "Applies the Vulnerable Status to attacked Creatures, making them take 1 more attack damage for 20 turns.\nAttacks twice as fast.", "Dangerous toxins line the spiky tips of this otherwise unassuming leaf." },
        { () => new ItemWitchsShiv(), "Attacking a target fears them for 3 turns.", "Wendy the Witch,\nFound the Snitch,\nNow he's lying,\nIn a ditch" },
        { () => new ItemCrescentVengeance(), "If possible, Crescent Vengeance removes a stack of the Armored Status rather than lose durability.", "Chang-Er's disciples spent many years crafting an item worthy of their Goddess's attention." },
        { () => new ItemWildwoodRod(), "Automatically attack an adjacent enemy when you move.", "It seems to bend and twist on its own, as if it were wielding you!" },
        { () => new ItemBarkShield(), "Blocks 2 Damage per hit.", "Chunks of bark, twigs, and leaves are tightly bound together with sap and sinew into a makeshift shield. It'll protect you, but not for long." },
        { () => new ItemStoutShield(), "50% chance to block all damage from an attack.", "" },
        { () => new ItemThornShield(), "Blocks 1 damage.\nDeal 1 more attack damage.\nBoth attacking and blocking use durability.", "Thornleaf timber is actually quite supple, allowing you to get a good bash in once in a while." },
        { () => new ItemThicket(1), "Constrict enemies who attack you for 6 turns.", "" },
        { () => new ItemThornmail(), "Max HP +4.\nDeal 2 damage when an enemy hits you.", "A layer of spiky leaves is fashioned on top of a comfortable inner mesh." },
        { () => new ItemLivingArmor(), "Blocks 2 attack damage.\nMoving reduces durability.\nCannot be unequipped.", "" },
        { () => new ItemHardenedSap(), "+4 Max HP.\nWhen you heal, gain that many stacks of the Armored Status.", "" },
        { () => new ItemHeartOfThorns(), "Take 2 less damage from all sources.\nWhen you would take damage from any source, grow, sharpen, or trigger Bladegrass on all adjacent tiles.", "Espheus died when her son no longer recognized her; her heart grew cold, then hard, then sharp." },
        { () => new ItemCatkin(), "When you take damage, heal an equivalent amount after 50 turns.", "Tiny flowers packaged up in a single stem - legend says wearing one will grant you the Moon Goddess's protection." },
        { () => new ItemPumpkinHelmet(), "Blocks 1 damage. If you still take attack damage, the Pumpkin Helmet breaks.", "Protects your noggin from gentle hits, but a hearty thwak will break it." },
        { () => new ItemMushroomCap(), "If you'd get the Spored Status, prevent it and heal 1 HP instead.", "Spongy and porous holes dot the top, catching and eating air particulates." },
        { () => new ItemWildwoodWreath(), "Moving applies the Confused Status to a random adjacent creature for 5 turns.\nConfused enemies move randomly and do not attack.", "Leaves arranged in a circular pattern, to be worn on your head." },
        { () => new ItemBackstepShoes(), "After you make an attack, get 3 Free Moves.", "" },
        { () => new ItemStompinBoots(), "Everlasting.\nWhen you walk on to a Grass, Kill it and gain three Armored stacks. This only happens if you are not Armored.", "A thick crust and good sole can protect your feet for years to come." },
        { () => new ItemCharmBerry(1), "Makes a target loyal to you; they will follow you and attack nearby enemies, but cannot traverse floors. Enemies will not re-direct their focus to attack them.", "It's sweet, sour, and tart! Loved by creatures of all sorts." },
        { () => new ItemLeecher(10), "Summon a stationary Leecher within vision. It will attack enemies for 1 damage per turn (this uses Durability).\nYou may pickup the Leecher by tapping it.\nWhen the Leecher runs out of Durability, it drops a Broodpuff Seed.", "" },
        { () => new ItemKingshroomPowder(), "Infect an adjacent creature. Each turn, it takes 1 damage and spawns a Thick Mushroom adjacent to it.", "" },
        { () => new ItemIrridine(1), "Plant along the Walls in your home base.", "" },
    };

    /// <summary>
    /// Compares whole strings, so a change to wording, punctuation, line breaks or colour tags in
    /// an item's text has to be made in its row too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Texts))]
    public void Each_item_has_its_rules_text_its_flavour_and_a_picture_of_its_own(Func<Item> make, string stats, string flavour)
    {
        using var run = new TestRun();
        // Built without a player or a backpack, so the texts have to be available for an item that
        // nobody holds.
        var item = make();

        // GetStats gives the rules text alone, without the durability line that GetStatsFull ends
        // with. ItemStick therefore expects an empty string here although it has durability 7.
        Assert.Equal(stats, item.GetStats());
        var info = ObjectInfo.InfoFor(item);
        Assert.Equal(flavour, info.flavorText);
        // Compares references, so an item that InfoFor answers with the shared DEFAULT object
        // fails the row, even if its flavour text happened to match.
        Assert.NotSame(ObjectInfo.DEFAULT, info);
    }
}
