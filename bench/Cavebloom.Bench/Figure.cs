/*
 * Turns a measured value into a culture-independent output line: no decimals from 100 up in
 * magnitude, otherwise four significant digits.
 */
using System.Globalization;

namespace Cavebloom.Bench;

internal static class Figure
{
    public static string Format(string name, double value, string unit)
    {
        string number = Math.Abs(value) >= 100
            ? value.ToString("F0", CultureInfo.InvariantCulture)
            : value.ToString("G4", CultureInfo.InvariantCulture);
        return $"{name} {number} {unit}";
    }
}
