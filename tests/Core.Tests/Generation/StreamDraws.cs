using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Tests.Model.Random;

namespace Cavebloom.Core.Tests.Generation;

/// <summary>How many samples of the shared stream a piece of work takes.</summary>
internal static class StreamDraws
{
    private const int Seed = 7;

    public static int Taken(Action work)
    {
        MyRandom.SetSeed(Seed);
        work();
        var next = MyRandom.Next();
        return Array.IndexOf(RandomStream.SamplesOf(Seed, 100_000), next);
    }
}
