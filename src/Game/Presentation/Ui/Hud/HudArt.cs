/*
 * Draws the interface's pictures in code and puts them into the sprite atlas under fixed names.
 * AddTo is the entry point: it calls the drawing helpers here and the shared shapes from
 * IconShapes, and has to run before anything looks these sprites up. The constants and the two
 * name methods serve both the drawing and the lookup, which keeps the two sides in agreement. Most
 * pictures are white or pale where the widget showing them is meant to supply the colour.
 */
using System.Numerics;
using Cavebloom.Core.Model.Items;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Rendering;
using static Cavebloom.Game.Presentation.Common.GameArt;
using static Cavebloom.Game.Presentation.Ui.Info.IconShapes;

namespace Cavebloom.Game.Presentation.Ui.Hud;

/// <summary>The interface's own pictures: hearts by quarters, slot frames and outlines, the backpack, path and target marks.</summary>
internal static class HudArt
{
    public const string SlotFrame = "slot-frame";
    public const string SlotShadow = "slot-shadow";
    public const string Backpack = "backpack";
    public const string PathDot = "path-dot";
    public const string Reticle = "reticle";
    public const string SelectHighlight = "select-highlight";
    public const string SelectCursor = "select-cursor";
    public const string StatusOutline = "status-outline";
    public const string MarkAttack = "mark-attack";
    public const string MarkMove = "mark-move";
    public const string MarkWait = "mark-wait";
    public const string HeartReward = "heart_animated_2_0";

    /// <summary>Slot frames are sliced: their 3-pixel edges keep their width however large the slot.</summary>
    private const int FrameEdge = 3;

    private static readonly Color32 HeartRed = Hex("#d83040");
    private static readonly Color32 HeartEmpty = Hex("#3a2a30");

    /// <summary>
    /// Quarters run from 0 to 4; AddTo draws no others, so a name built from another number has no
    /// picture.
    /// </summary>
    public static string HeartSprite(int quarters) => "heart-" + quarters;

    /// <summary>
    /// Lower-cases with the invariant culture, so the name is the same under every system language:
    /// Headwear gives "placeholder-headwear".
    /// </summary>
    public static string PlaceholderSprite(EquipmentSlot slot) => "placeholder-" + slot.ToString().ToLowerInvariant();

    public static void AddTo(SpriteAtlasBuilder builder)
    {
        for (var quarters = 0; quarters <= 4; quarters++)
        {
            builder.Add(HeartSprite(quarters), HeartQuarters(quarters));
        }
        // The same full heart as "heart-4", stored under a second name.
        builder.Add(HeartReward, HeartQuarters(4));
        // The border repeats the edge width on all four sides, telling sliced drawing which pixels
        // not to stretch. It must match what Frame paints.
        builder.Add(SlotFrame, Frame(new Color32(255, 255, 255, 255)), border: new Vector4(FrameEdge));
        builder.Add(SlotShadow, new PixelImage(Size, Size).Fill(new Color32(0, 0, 0, 110)));
        builder.Add(Backpack, Outlined(Bag(Hex("#8a6a40")).FillRect(4, 9, 8, 2, Hex("#5a4020"))));
        builder.Add(PathDot, new PixelImage(Size, Size).Disc(8, 8, 1.6f, new Color32(250, 240, 200, 200)));
        builder.Add(Reticle, Corners(new Color32(250, 230, 110, 230)));
        builder.Add(SelectHighlight, new PixelImage(Size, Size).Fill(new Color32(120, 220, 255, 70)).FillRect(0, 0, Size, 1, new Color32(150, 230, 255, 200))
            .FillRect(0, Size - 1, Size, 1, new Color32(150, 230, 255, 200)).FillRect(0, 0, 1, Size, new Color32(150, 230, 255, 200)).FillRect(Size - 1, 0, 1, Size, new Color32(150, 230, 255, 200)));
        builder.Add(SelectCursor, Corners(new Color32(255, 255, 255, 255)));
        builder.Add(StatusOutline, Frame(new Color32(220, 50, 50, 255)), border: new Vector4(FrameEdge));
        builder.Add(MarkAttack, Outlined(Blade(Hex("#e0e0e8"), Hex("#8a6a40"))));
        builder.Add(MarkMove, Outlined(Boots(Hex("#a08060"), Hex("#4a3020"))));
        builder.Add(MarkWait, Outlined(new PixelImage(Size, Size).FillRect(3, 3, 10, 2, Hex("#e0e0ff")).Line(12, 5, 3, 11, Hex("#e0e0ff")).Line(11, 5, 3, 12, Hex("#e0e0ff")).FillRect(3, 11, 10, 2, Hex("#e0e0ff"))));
        // Walks the whole enum, so a new equipment slot also needs an entry in Placeholders;
        // without one the lookup throws and the atlas is not finished.
        foreach (var slot in Enum.GetValues<EquipmentSlot>())
        {
            builder.Add(PlaceholderSprite(slot), Placeholder(slot));
        }
    }

    /// <summary>A heart filled by quarters, clockwise from the top left: one quarter is the upper-left lobe.</summary>
    private static PixelImage HeartQuarters(int quarters)
    {
        var empty = Heart(HeartEmpty);
        var full = Heart(HeartRed);
        var image = new PixelImage(Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Numbers the quarters clockwise from the top left, with y counted downwards. For
                // quarters = 2, pixel (12, 4) is in quarter 1 and turns red, while (12, 12) is in
                // quarter 2 and stays empty, so the upper half is filled.
                var quarter = (x < 8, y < 9) switch
                {
                    (true, true) => 0,
                    (false, true) => 1,
                    (false, false) => 2,
                    _ => 3,
                };
                image[x, y] = quarter < quarters ? full[x, y] : empty[x, y];
            }
        }
        // The outline is added after the mixing, so it runs round the whole heart and not round
        // each quarter.
        return Outlined(image);
    }

    /// <summary>
    /// Paints from the outside in: two pixels of the edge colour, one of translucent white, then a
    /// solid white middle. The middle takes the tint of the image that shows it, or is left out by
    /// turning off fillCenter.
    /// </summary>
    private static PixelImage Frame(Color32 edge)
    {
        var image = new PixelImage(Size, Size).Fill(edge);
        return image.FillRect(FrameEdge - 1, FrameEdge - 1, Size - 2 * (FrameEdge - 1), Size - 2 * (FrameEdge - 1), new Color32(255, 255, 255, 120))
            .FillRect(FrameEdge, FrameEdge, Size - 2 * FrameEdge, Size - 2 * FrameEdge, new Color32(255, 255, 255, 255));
    }

    private static PixelImage Corners(Color32 color)
    {
        var image = new PixelImage(Size, Size);
        // Each entry is a corner and the directions pointing inwards from it. For (15, 0, -1, 1)
        // the lines run to (11, 0) and (15, 4). The 15 is the last pixel of a 16-pixel picture and
        // does not follow Size.
        foreach (var (x, y, dx, dy) in new[] { (0, 0, 1, 1), (15, 0, -1, 1), (0, 15, 1, -1), (15, 15, -1, -1) })
        {
            image.Line(x, y, x + 4 * dx, y, color).Line(x, y, x, y + 4 * dy, color);
        }
        return image;
    }

    /// <summary>A faint outline of what is worn in each slot.</summary>
    private static readonly Dictionary<EquipmentSlot, Func<Color32, PixelImage>> Placeholders = new()
    {
        [EquipmentSlot.Headwear] = shade => Helmet(shade, shade),
        [EquipmentSlot.Weapon] = shade => Blade(shade, shade),
        [EquipmentSlot.Armor] = shade => Armor(shade, shade),
        [EquipmentSlot.Offhand] = shade => Shield(shade, shade),
        [EquipmentSlot.Footwear] = shade => Boots(shade, shade),
    };

    /// <summary>
    /// One shade serves for both tones of a shape, giving a flat silhouette, and the low alpha of
    /// 60 keeps it faint.
    /// </summary>
    private static PixelImage Placeholder(EquipmentSlot slot) => Placeholders[slot](new Color32(255, 255, 255, 60));
}
