/*
 * Checks that the bench's floor printer gives the same floors as a real game. The constructor
 * silences console logging and points the static preferences at a store in a fresh temporary
 * directory; Dispose clears the static main model and deletes that directory. The test keeps floor
 * texts from one walk down, then compares them with what PrintFloor writes for the same seed and
 * depth.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Run;
using Cavebloom.Platform.Logging;
using Cavebloom.Platform.Preferences;

namespace Cavebloom.Bench.Tests;

public sealed class PrintFloorTests : IDisposable
{
    private readonly DirectoryInfo preferences = Directory.CreateTempSubdirectory("cavebloom-bench-test-");

    public PrintFloorTests()
    {
        Log.WriteToConsole = false;
        GamePreferences.current = new PreferenceStore(preferences.FullName);
    }

    public void Dispose()
    {
        GameModel.main = null;
        preferences.Delete(recursive: true);
    }

    private const int Seed = 0x5EED;

    private static string Printed(int runSeed, int depth)
    {
        var output = new StringWriter();
        Assert.Equal(0, PrintFloor.Run([PrintFloor.Command, runSeed.ToString(), depth.ToString()], output));
        return output.ToString();
    }

    /// <summary>The player's floor as built, without the player standing on it.</summary>
    private static string WithoutPlayer(GameModel model)
    {
        var player = model.player!;
        var floor = player.floor!;
        // The text must hold no player, so the player comes off only while it is made and goes
        // back before the walk continues.
        floor.Remove(player);
        var text = FloorText.Of(floor);
        floor.Put(player);
        return text;
    }

    [Fact]
    public void It_prints_the_floors_a_new_game_builds_as_the_player_walks_down()
    {
        var model = GameModel.GenerateNewGameAndSetMain(Seed);
        var home = WithoutPlayer(model);
        var built = new Dictionary<int, string>();
        for (var depth = 1; depth <= 24; depth++)
        {
            model.PutPlayerAt(depth);
            if (depth is 1 or 8 or 16 or 24)
            {
                built[depth] = WithoutPlayer(model);
            }
        }

        Assert.Equal(home, Printed(model.seed, 0));
        Assert.All(built, floor => Assert.Equal(floor.Value, Printed(model.seed, floor.Key)));
    }
}
