/*
 * Pairs sprite names with functions that paint the matching item picture in code. An entry turns
 * its hex colours into colour values with Hex and hands them to a shape function, both brought in
 * by the static usings, and gets a PixelImage back. Items of a like form share one shape and
 * differ by colour, as the several kinds of boots do. The table holds no finished pictures, only
 * the means to draw them, so the cost of drawing falls on whoever invokes an entry.
 */
using Cavebloom.Engine.Rendering;
using static Cavebloom.Game.Presentation.Common.GameArt;
using static Cavebloom.Game.Presentation.Ui.Info.IconShapes;

namespace Cavebloom.Game.Presentation.Ui.Info;

/// <summary>
/// The pictures of the items, by the sprite names their display records give. Pictures that a creature,
/// grass or plant shares with its item are drawn with that kind's view.
/// </summary>
internal static class ItemIcons
{
    /// <summary>The picture of a class that keeps no display record of its own.</summary>
    public const string DefaultName = "colored_transparent_packed_1046";

    /// <summary>
    /// Building this array runs no drawing: the lambdas run only when invoked, and they keep no
    /// result, so a caller that wants to reuse a picture must hold on to it. The names are plain
    /// strings that must match the display records exactly, and the compiler checks none of them.
    /// Shapes can nest, the inner one being painted first: "thicket" draws Armor from #4a7a3a and
    /// #2a4a1a, then passes that picture to Thorns, which takes #a07a40 as its own colour.
    /// "pumpkin" and "hearty-veggie" both use Fruit, but only the pumpkin asks for ribs.
    /// </summary>
    public static readonly (string name, Func<PixelImage> draw)[] All =
    [
        (DefaultName, () => Bag(Hex("#9c8a6a"))),
        ("colored_transparent_packed_134", () => BarkShield(Hex("#8a5a34"))),
        ("roguelikeSheet_transparent_532", () => Seed(Hex("#c8a060"))),
        ("Hands", () => Hands(Hex("#e0b48c"))),
        ("3Red", () => Flower(Hex("#c8283c"), Hex("#281418"))),
        ("wildwood-wreath", () => Wreath(Hex("#5aa0c0"))),
        ("wildwood-leaf", () => Leaf(Hex("#5aa0c0"))),
        ("agave-honey", () => Jar(Hex("#e8a830"))),
        ("backstep-shoes", () => Boots(Hex("#6a8a5a"), Hex("#3a2a20"))),
        ("bat-tooth", () => Tooth(Hex("#ece4d0"))),
        ("broodleaf", () => Thorns(Leaf(Hex("#6a3a8a")), Hex("#d0e060"))),
        ("bulbous-skin", () => Skin(Hex("#c07a9a"), Hex("#e8b0c8"))),
        ("catkin", () => Catkin(Hex("#d8d090"))),
        ("charm-berry", () => Berries(Hex("#e060a8"))),
        ("coral", () => Coral(Hex("#f08070"))),
        ("crescent-vengeance", () => Crescent(Hex("#d8e0f0"))),
        ("flower-buds", () => Buds(Hex("#f0a0c0"))),
        ("germ", () => Germ(Hex("#a0c850"))),
        ("goop", () => Boots(Hex("#60c0a0"), Hex("#308070"))),
        ("hardened-sap", () => Sap(Hex("#e09030"))),
        ("heart-of-thorns", () => ThornHeart(Hex("#8a2a3a"))),
        ("hearty-veggie", () => Fruit(Hex("#e07a30"))),
        ("hydra-pearl", () => Orb(Hex("#a0d0e0"))),
        ("irridine", () => Seedling(Hex("#70d070"))),
        ("jackal-fur", () => Pelt(Hex("#b08a50"), Hex("#6a4a2a"))),
        ("kingshroom-powder", () => Pouch(Hex("#a08060"), Hex("#f0e080"))),
        ("living-armor", () => Armor(Hex("#4a9a4a"), Hex("#2a5a2a"))),
        ("mushroom-cap", () => MushroomCap(Hex("#b04040"))),
        ("plated-armor", () => Armor(Hex("#8a7a6a"), Hex("#5a4a3a"))),
        ("prickler", () => Thorns(Branch(Hex("#6a8a3a")), Hex("#e0e0a0"))),
        ("pumpkin", () => Fruit(Hex("#e8861c"), ribs: true)),
        ("pumpkin-helmet", () => Helmet(Hex("#e8861c"), Hex("#8a4a10"))),
        ("redberry", () => Berries(Hex("#d02828"))),
        ("scaly-skin", () => Shield(Hex("#5a9a7a"), Hex("#2a5a4a"))),
        ("snail-shell", () => Shell(Hex("#c09060"))),
        ("spider-silk-shoes", () => Boots(Hex("#e0e0e8"), Hex("#9090a0"))),
        ("stiffarm", () => Blade(Hex("#c0a080"), Hex("#6a4a2a"))),
        ("stompin-boots", () => Boots(Hex("#7a5a3a"), Hex("#2a1a10"))),
        ("stout-shield", () => Shield(Hex("#9a6a3a"), Hex("#5a3a1a"))),
        ("tanglefoot", () => Boots(Hex("#5a7a3a"), Hex("#3a5a20"))),
        ("thick-branch", () => Branch(Hex("#7a5230"))),
        ("thicket", () => Thorns(Armor(Hex("#4a7a3a"), Hex("#2a4a1a")), Hex("#a07a40"))),
        ("thornmail", () => Thorns(Armor(Hex("#6aa050"), Hex("#3a6a2a")), Hex("#d0d0a0"))),
        ("thorn-shield", () => Thorns(Shield(Hex("#6aa050"), Hex("#3a6a2a")), Hex("#d0d0a0"))),
        ("vile-potion", () => Bottle(Hex("#8a3aa0"))),
        ("vine-whip", () => Whip(Hex("#4a8a3a"))),
        ("wildwood-rod", () => Rod(Hex("#5a7aa0"), Hex("#90e0f0"))),
        ("witchs-shiv", () => Blade(Hex("#b0b8c8"), Hex("#4a2a5a"))),
        ("barkmeal", () => Pouch(Hex("#8a5a34"), Hex("#c8a070"))),
        ("third-eye", () => Eye(Hex("#8a50c0"))),
    ];
}
