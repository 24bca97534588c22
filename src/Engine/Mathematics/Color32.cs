/*
 * Keeps a colour as four bytes, widens it to floats by dividing by 255, and reads it from hex text
 * by bringing each accepted length to one 32-bit value in r, g, b, a order.
 */
namespace Cavebloom.Engine.Mathematics;

/// <summary>A colour with byte channels: the form pixels are stored in.</summary>
public readonly record struct Color32(byte r, byte g, byte b, byte a)
{
    public static Color32 transparent => new(0, 0, 0, 0);

    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    /// <summary>Reads "#rgb", "#rrggbb" or "#rrggbbaa"; false for anything else.</summary>
    public static bool TryParseHex(string text, out Color32 color)
    {
        color = transparent;
        if (text.Length < 2 || text[0] != '#')
        {
            return false;
        }
        var hex = text[1..];
        if (hex.Length == 3)
        {
            // Doubles each digit, so "f80" goes on as "ff8800".
            hex = string.Concat(hex.Select(c => $"{c}{c}"));
        }
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, System.Globalization.NumberStyles.HexNumber, null, out var value))
        {
            return false;
        }
        if (hex.Length == 6)
        {
            // Six digits carry no alpha, so an opaque one is appended: 0xFF8800 becomes
            // 0xFF8800FF.
            value = (value << 8) | 0xFF;
        }
        color = new Color32((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }
}
