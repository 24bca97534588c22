/*
 * Feeds damaged byte arrays to SaveFile.Decode and sorts the results into refused and loaded. The
 * test takes the truncations of a small save first and fills the rest of its count from Mutations,
 * an endless iterator over copies of a rich save. TryLoad gives the outcome of one file, while
 * Allocation measures what that attempt costs on the current thread. The random generator has a
 * fixed seed, so the same input bytes bring the same sequence of damage.
 */
using System.Diagnostics;
using Cavebloom.Core.Model.Run.Saving;

namespace Cavebloom.Core.Tests.Model.Run;

/// <summary>
/// Ten thousand damaged copies of real saves: a small one cut short before every byte that may start a record,
/// a rich one with bits flipped, lengths made huge, class names changed, references pointed elsewhere, cut anywhere. Each is refused with a save error or loads into a run that saves again;
/// none throws anything else, hangs, or allocates much more than loading the intact file does.
/// </summary>
public sealed class SaveFuzzTests
{
    private const int Cases = 10_000;
    // Every record starts with its type, 0 to 17: cutting before each such byte cuts at every record boundary.
    private const byte LastRecordType = 17;
    /// <summary>
    /// Written as four raw bytes over whatever stands at a random offset; -1 tries a negative
    /// length, the others ones too large for the data behind them.
    /// </summary>
    private static readonly int[] HugeLengths = [int.MaxValue, -1, 0x40000000, 1_000_000, 65_536];

    [Fact]
    public void Every_mutated_file_is_refused_or_loads_into_a_run_that_saves_again()
    {
        byte[] small;
        using (var smallRun = new Fixtures.TestRun("..", ".."))
        {
            smallRun.AddPlayer(0, 0);
            small = SaveFile.Encode(smallRun.model);
        }
        using var run = SaveSamples.RichRun();
        var intact = SaveFile.Encode(run.model);
        var intactAllocation = Allocation(() => SaveFile.Decode(intact));
        var random = new System.Random(1128);
        var outcomes = new Dictionary<string, int> { ["refused"] = 0, ["loaded"] = 0 };

        // The matching byte itself is cut off, so a match at 0 gives an empty file. Bytes of 0 to
        // 17 inside ordinary data match too and just add more cuts.
        var truncations = Enumerable.Range(0, small.Length).Where(at => small[at] <= LastRecordType)
            .Select(length => ($"small file cut at {length}", small[..length]));
        foreach (var (how, file) in truncations.Concat(Mutations(intact, random)).Take(Cases))
        {
            var clock = Stopwatch.StartNew();
            // The measured work includes saving again after a successful load, which is why the
            // limit below is a multiple of the intact load.
            var allocated = Allocation(() => outcomes[TryLoad(file, how)]++);
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(2), $"{how} took {clock.Elapsed}");
            Assert.True(allocated < 4 * intactAllocation, $"{how} allocated {allocated} bytes, the intact file {intactAllocation}");
        }

        Assert.Equal(Cases, outcomes.Values.Sum());
        // Guards the test itself: if half the files or more still loaded, the damage would hardly
        // be reaching anything that matters.
        Assert.True(outcomes["refused"] > Cases / 2, $"only {outcomes["refused"]} refused");
    }

    private static string TryLoad(byte[] file, string how)
    {
        try
        {
            var loaded = SaveFile.Decode(file);
            Assert.NotNull(SaveFile.Encode(loaded));
            return "loaded";
        }
        catch (SaveFileException)
        {
            return "refused";
        }
        catch (Exception other)
        {
            Assert.Fail($"{how}: {other}");
            // Assert.Fail has thrown by now; the compiler still needs this path to end.
            throw;
        }
    }

    private static long Allocation(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static IEnumerable<(string how, byte[] file)> Mutations(byte[] intact, System.Random random)
    {
        // Offsets are found once in the intact bytes and hold for each clone, since the damage
        // overwrites bytes without moving them.
        var typeNames = Occurrences(intact, "Cavebloom."u8.ToArray());
        var references = Occurrences(intact, [9]);
        while (true)
        {
            var file = (byte[])intact.Clone();
            // Leaves room for the four bytes of an int: the largest offset is Length - 5, so the
            // write ends inside the array.
            var at = random.Next(file.Length - 4);
            switch (random.Next(5))
            {
                case 0:
                    var flips = random.Next(1, 4);
                    for (var i = 0; i < flips; i++)
                    {
                        file[random.Next(file.Length)] ^= (byte)(1 << random.Next(8));
                    }
                    yield return ($"{flips} bits flipped", file);
                    break;
                case 1:
                    BitConverter.GetBytes(HugeLengths[random.Next(HugeLengths.Length)]).CopyTo(file, at);
                    yield return ($"huge number at {at}", file);
                    break;
                case 2:
                    // The prefix "Cavebloom." is 10 bytes long, so an offset of 10 to 39 lands
                    // behind it. Occurrences keeps 50 bytes free after each hit, which keeps the
                    // index in range.
                    var name = typeNames[random.Next(typeNames.Count)] + random.Next(10, 40);
                    file[name] = (byte)random.Next('A', 'Z' + 1);
                    yield return ($"class name changed at {name}", file);
                    break;
                case 3:
                    // Steps over the marker byte 9 to the four bytes after it, which are
                    // overwritten with a number from 1 to 39.
                    var reference = references[random.Next(references.Count)] + 1;
                    BitConverter.GetBytes(random.Next(1, 40)).CopyTo(file, reference);
                    yield return ($"reference at {reference} pointed elsewhere", file);
                    break;
                default:
                    var cut = random.Next(file.Length);
                    yield return ($"cut at {cut}", file[..cut]);
                    break;
            }
        }
    }

    private static List<int> Occurrences(byte[] file, byte[] pattern)
    {
        var found = new List<int>();
        for (var at = file.AsSpan().IndexOf(pattern); at >= 0 && at + 50 < file.Length;)
        {
            found.Add(at);
            var next = file.AsSpan(at + 1).IndexOf(pattern);
            // The search ran on a slice that starts at at + 1, so its result is shifted back:
            // after a hit at 100, a result of 29 means 130. A result of -1 ends the loop.
            at = next < 0 ? -1 : at + 1 + next;
        }
        return found;
    }
}
