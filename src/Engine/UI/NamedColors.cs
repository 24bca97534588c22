/*
 * Turns the colour text of a rich text tag into a Color. RichTextParser relies on the false
 * result: a tag whose colour can't be read is then not taken as a colour tag and stays in the
 * shown text.
 */
using Cavebloom.Engine.Mathematics;

namespace Cavebloom.Engine.UI;

/// <summary>The colour names rich text understands.</summary>
public static class NamedColors
{
    /// <summary>
    /// Keys match in any letter case, so "Red" finds "red". Some colours stand under two names,
    /// such as grey and gray, and green is the half-bright 128 while lime is the full 255.
    /// </summary>
    private static readonly Dictionary<string, Color32> Table = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = new(0, 255, 255, 255),
        ["black"] = new(0, 0, 0, 255),
        ["blue"] = new(0, 0, 255, 255),
        ["brown"] = new(165, 42, 42, 255),
        ["cyan"] = new(0, 255, 255, 255),
        ["darkblue"] = new(0, 0, 160, 255),
        ["fuchsia"] = new(255, 0, 255, 255),
        ["green"] = new(0, 128, 0, 255),
        ["grey"] = new(128, 128, 128, 255),
        ["gray"] = new(128, 128, 128, 255),
        ["lightblue"] = new(173, 216, 230, 255),
        ["lime"] = new(0, 255, 0, 255),
        ["magenta"] = new(255, 0, 255, 255),
        ["maroon"] = new(128, 0, 0, 255),
        ["navy"] = new(0, 0, 128, 255),
        ["olive"] = new(128, 128, 0, 255),
        ["orange"] = new(255, 165, 0, 255),
        ["purple"] = new(160, 32, 240, 255),
        ["red"] = new(255, 0, 0, 255),
        ["silver"] = new(192, 192, 192, 255),
        ["teal"] = new(0, 128, 128, 255),
        ["white"] = new(255, 255, 255, 255),
        ["yellow"] = new(255, 255, 0, 255),
    };

    /// <summary>A colour name or "#rgb", "#rrggbb", "#rrggbbaa".</summary>
    public static bool TryParse(string text, out Color color)
    {
        // Names are tried first; hex parsing runs only when the lookup fails, and then overwrites
        // named.
        if (Table.TryGetValue(text, out var named) || Color32.TryParseHex(text, out named))
        {
            color = named;
            return true;
        }
        color = Color.white;
        return false;
    }
}
