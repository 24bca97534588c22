using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;
using Cavebloom.Platform.Preferences;

namespace Cavebloom.Core.Tests.Fixtures;

/// <summary>
/// A fresh run in GameModel.main with one hand-drawn floor as home, preferences in a temp folder,
/// and the log lines written while it lives.
/// </summary>
public sealed class TestRun : IDisposable
{
    private readonly string preferencesDirectory = Directory.CreateTempSubdirectory("cavebloom-test-").FullName;

    public TestRun(params string[] map)
    {
        Log.WriteToConsole = false;
        Log.Written += Record;
        GamePreferences.current = new PreferenceStore(preferencesDirectory);
        model = new GameModel();
        GameModel.main = model;
        floor = map.Length > 0 ? TextMap.Build(0, map) : TextMap.Build(0, "....", "....", "....");
        model.home = floor;
    }

    public GameModel model { get; }
    public Floor floor { get; }
    public List<(LogLevel level, string message)> logLines { get; } = new();

    /// <summary>Puts a player on the floor; without one the run has nobody to see or step.</summary>
    public Player AddPlayer(int x, int y)
    {
        var player = new Player(new Vector2Int(x, y));
        model.player = player;
        floor.Put(player);
        return player;
    }

    public void Drain() => model.DrainEventQueue();

    public bool Logged(LogLevel level, string fragment) =>
        logLines.Any(line => line.level == level && line.message.Contains(fragment));

    private void Record(LogLevel level, string message) => logLines.Add((level, message));

    public void Dispose()
    {
        Log.Written -= Record;
        GameModel.main = null;
        Directory.Delete(preferencesDirectory, recursive: true);
    }
}
