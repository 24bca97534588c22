using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Model.Random;

/// <summary>
/// A chance that grows by <see cref="C"/> with every failure and starts over on success,
/// which spreads successes out more evenly than independent tries at the same rate.
/// </summary>
[Serializable]
public sealed class PseudoRandomDistribution
{
    public int timesSinceLastProc;
    public float C;

    public PseudoRandomDistribution(float C)
    {
        this.C = C;
    }

    public bool Test()
    {
        float p = C * (timesSinceLastProc + 1);
        Log.Info(FormattableString.Invariant($"{timesSinceLastProc}, {p}"));
        if (MyRandom.value < p)
        {
            timesSinceLastProc = 0;
            return true;
        }
        timesSinceLastProc++;
        return false;
    }

    /// <summary>The constant whose long-run success rate is <paramref name="p"/>, found by bisection.</summary>
    public static decimal CfromP(decimal p)
    {
        decimal upper = p;
        decimal lower = 0m;
        decimal previousRate = 1m;
        while (true)
        {
            decimal mid = (upper + lower) / 2m;
            decimal rate = PfromC(mid);
            if (Math.Abs(rate - previousRate) <= 0m)
            {
                return mid;
            }
            if (rate > p)
            {
                upper = mid;
            }
            else
            {
                lower = mid;
            }
            previousRate = rate;
        }
    }

    /// <summary>The long-run success rate of a constant: one over the expected number of tries per success.</summary>
    public static decimal PfromC(decimal C)
    {
        decimal procByN = 0m;
        decimal expectedTries = 0m;
        int maxFails = (int)Math.Ceiling(1m / C);
        for (int n = 1; n <= maxFails; n++)
        {
            decimal procOnN = Math.Min(1m, n * C) * (1m - procByN);
            procByN += procOnN;
            expectedTries += n * procOnN;
        }
        return 1m / expectedTries;
    }
}
