/*
 * Pins StringHash.Of to fixed results, including empty and non-ASCII text, so a change to the
 * algorithm shows up here.
 */
using Cavebloom.Platform.Hashing;

namespace Cavebloom.Platform.Tests.Hashing;

public class StringHashTests
{
    [Theory]
    [InlineData("abc", 1099313834)]
    [InlineData("", 371857150)]
    [InlineData("Tap on things to learn about them.", 937153511)]
    [InlineData("Grün €😀", 85523692)]
    public void KnownValues(string text, int hash)
    {
        Assert.Equal(hash, StringHash.Of(text));
    }

    /// <summary>
    /// Units from the first NUL on do not count, so a leading NUL hashes like empty text.
    /// </summary>
    [Theory]
    [InlineData("ab\0cd", "ab")]
    [InlineData("abc\0d", "abc")]
    [InlineData("\0abc", "")]
    public void ANulUnitEndsTheText(string text, string same)
    {
        Assert.Equal(StringHash.Of(same), StringHash.Of(text));
    }
}
