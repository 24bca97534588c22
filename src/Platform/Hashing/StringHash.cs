namespace Cavebloom.Platform.Hashing;

/// <summary>
/// The classic 32-bit string hash with two interleaved djb2-style halves. Its values are
/// stored as preference keys, so it must never change.
/// </summary>
public static class StringHash
{
    private const uint Start = 5381;
    private const uint Mix = 1566083941;

    public static int Of(string text)
    {
        uint first = Start;
        uint second = Start;
        for (int i = 0; i < text.Length; i++)
        {
            char unit = text[i];
            if (unit == '\0')
            {
                break;
            }
            if (i % 2 == 0)
            {
                first = unchecked(first * 33) ^ unit;
            }
            else
            {
                second = unchecked(second * 33) ^ unit;
            }
        }
        return unchecked((int)(first + second * Mix));
    }
}
