using Cavebloom.Platform.Random;

namespace Cavebloom.Platform.Tests.Random;

public class BufferedGuidsTests
{
    [Fact]
    public void Identifiers_over_several_fills_are_distinct_random_version_4_ones()
    {
        var guids = Enumerable.Range(0, 1000).Select(_ => BufferedGuids.Next()).ToList();

        Assert.Equal(guids.Count, guids.Distinct().Count());
        Assert.All(guids, guid => Assert.Equal(4, guid.Version));
        Assert.All(guids, guid => Assert.InRange(guid.Variant, 8, 11));
        // Every other bit takes both values somewhere, so no byte is left unfilled.
        var bytes = guids.Select(guid => guid.ToByteArray()).ToList();
        var everSet = bytes.Aggregate(new byte[16], (acc, b) => acc.Zip(b, (x, y) => (byte)(x | y)).ToArray());
        var everClear = bytes.Aggregate(new byte[16], (acc, b) => acc.Zip(b, (x, y) => (byte)(x | ~y)).ToArray());
        Assert.Equal(new byte[] { 255, 255, 255, 255, 255, 255, 255, 0x4F, 0xBF, 255, 255, 255, 255, 255, 255, 255 }, everSet);
        Assert.Equal(new byte[] { 255, 255, 255, 255, 255, 255, 255, 0xBF, 0x7F, 255, 255, 255, 255, 255, 255, 255 }, everClear);
    }
}
