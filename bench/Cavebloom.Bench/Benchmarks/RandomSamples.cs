/*
 * Measures how fast MyRandom yields samples, in batches of 100,000 from a stream seeded once, so
 * later batches continue the sequence rather than repeat it.
 */
using Cavebloom.Core.Model.Random;

namespace Cavebloom.Bench.Benchmarks;

/// <summary>Raw samples of the shared stream per second: floor generation draws millions of them.</summary>
internal sealed class RandomSamples : IBenchmark
{
    private const int BatchSize = 100_000;
    private const long WarmUpSamples = 100_000_000;
    private const long MeasuredSamples = 100_000_000;

    public string Name => "random_samples_per_s";
    public string Unit => "samples/s";

    public double Measure()
    {
        MyRandom.SetSeed(1);
        return Throughput.PerSecond(() =>
        {
            long sum = 0;
            for (int i = 0; i < BatchSize; i++)
            {
                sum += MyRandom.Next();
            }
            // Handing over the sum keeps the loop's result in use, so the draws are not wasted
            // work.
            Throughput.Keep(sum);
            return BatchSize;
        }, WarmUpSamples, MeasuredSamples);
    }
}
