using Cavebloom.Core.Model.Run.Saving;
using Cavebloom.Platform.Files;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Model.Run;

/// <summary>
/// The run's two files in the data directory: the save, written on pause, focus loss and the way back to the title,
/// and the checkpoint, written before every change of floor and then put over the save. Every write replaces a file
/// whole or not at all, so a failure or a kill at any moment leaves the earlier file readable. A write that fails
/// raises a <see cref="SaveFailedException"/> naming the file and the reason.
/// </summary>
public static class Serializer
{
    // Far above any real run; a larger file is not read into memory at all.
    private const long MaxSaveBytes = 64L << 20;

    public static readonly string SAVE_PATH;
    public static readonly string CHECKPOINT_PATH;

    /// <summary>The paths are fixed when the class is first used; the folder is made when a save is written.</summary>
    static Serializer()
    {
        var folder = DataDirectory.Get();
        SAVE_PATH = folder + "/save0.dat";
        CHECKPOINT_PATH = folder + "/checkpoint.dat";
    }

    /// <summary>
    /// Writes the run, except a tutorial run, a won run or one whose player is dead, which are never saved; true either way.
    /// A failure (an object that cannot be saved, a write error) propagates and leaves the old file as it was.
    /// </summary>
    public static bool Save(GameModel model, string path)
    {
        Write(model, path);
        return true;
    }

    public static bool SaveMainToFile()
    {
        var model = GameModel.RequireMain();
        return SaveUnlessFolderUnusable(model, () => Save(model, SAVE_PATH));
    }

    /// <summary>The checkpoint, then the same content over the save; a run that is not saved leaves both as they were.</summary>
    public static bool SaveMainToCheckpoint()
    {
        var model = GameModel.RequireMain();
        return SaveUnlessFolderUnusable(model, () =>
        {
            if (Write(model, CHECKPOINT_PATH) is { } written)
            {
                WriteFile(SAVE_PATH, written);
            }
            return true;
        });
    }

    /// <summary>The upgraded run in the file; a damaged or foreign file fails with a <see cref="SaveFileException"/>.</summary>
    public static GameModel Load(string path)
    {
        Log.Info("Loading save from " + path);
        return SaveFile.Decode(ReadFile(path));
    }

    /// <summary>
    /// The save, or the checkpoint when the save cannot be loaded. An unreadable file is set aside beside itself
    /// (never overwritten). When both fail, the save's own failure reaches the caller, naming where the save was
    /// set aside; the checkpoint's is logged. Without a save file at all, the checkpoint's failure is the one.
    /// </summary>
    public static GameModel LoadSave0(bool useBackup = true)
    {
        try
        {
            return Load(SAVE_PATH);
        }
        catch (Exception saveFailure)
        {
            Log.Exception(saveFailure);
            var setAside = SetAsideIfDamaged(SAVE_PATH, saveFailure);
            if (!useBackup)
            {
                throw;
            }
            try
            {
                return Load(CHECKPOINT_PATH);
            }
            catch (Exception checkpointFailure) when (saveFailure is not FileNotFoundException)
            {
                Log.Exception(checkpointFailure);
                SetAsideIfDamaged(CHECKPOINT_PATH, checkpointFailure);
                throw new SaveFileException(Unreadable(SAVE_PATH, setAside, saveFailure), saveFailure);
            }
            catch (SaveFileException checkpointFailure)
            {
                SetAsideIfDamaged(CHECKPOINT_PATH, checkpointFailure);
                throw;
            }
        }
    }

    /// <summary>Anything at either path counts: a folder in the save's place still leaves the checkpoint to continue from.</summary>
    public static bool HasSave() => Path.Exists(SAVE_PATH) || Path.Exists(CHECKPOINT_PATH);

    public static void DeleteSave0() => Delete(SAVE_PATH);

    public static void DeleteCheckpoint() => Delete(CHECKPOINT_PATH);

    /// <summary>
    /// A missing file or folder is no error, and a file that cannot be deleted is logged: the run has ended either way.
    /// Nothing is deleted in a data folder this game may not use, where another game's run may lie.
    /// </summary>
    private static void Delete(string path)
    {
        if (DataDirectory.Refuses(Path.GetDirectoryName(path)!) || !File.Exists(path))
        {
            return;
        }
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not delete " + path + ": " + WriteFailure.Describe(path, failure));
        }
    }

    /// <summary>The bytes written, or none for a run that is never saved.</summary>
    private static byte[]? Write(GameModel model, string path)
    {
        // A won run is over as much as a lost one: its files are deleted at the end and never come back.
        if (IsTutorialRun(model) || model.player is { IsDead: true } || model.stats.won)
        {
            return null;
        }
        var bytes = SaveFile.Encode(model);
        WriteFile(path, bytes);
        Log.Info("Saved " + path);
        return bytes;
    }

    private static void WriteFile(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(path)!;
        if (DataDirectory.Refuses(folder))
        {
            throw new SaveFailedException(path, "the data folder cannot be used, as " + DataDirectory.problem);
        }
        try
        {
            // A folder removed while the game runs is made again.
            Directory.CreateDirectory(folder);
            AtomicFile.WriteAllBytes(path, bytes);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new SaveFailedException(path, WriteFailure.Describe(path, failure), failure);
        }
    }

    /// <summary>
    /// Once the title has said the data folder cannot be used, the run plays on unsaved: a failed save is told in
    /// the message line and reported as not done, instead of stopping the game.
    /// </summary>
    private static bool SaveUnlessFolderUnusable(GameModel model, Func<bool> save)
    {
        try
        {
            return save();
        }
        catch (SaveFailedException failure) when (DataDirectory.problem != null)
        {
            Log.Warning(failure.Message);
            model.TellSaveSkipped(failure);
            return false;
        }
    }

    /// <summary>The tutorial's home floor is the one floor kind a save never holds.</summary>
    private static bool IsTutorialRun(GameModel model) => model.home is { } home && !SavedTypes.Contains(home.GetType());

    private static byte[] ReadFile(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > MaxSaveBytes)
        {
            throw new SaveFileException($"{path} holds {stream.Length} bytes, too many for a save");
        }
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Where the unreadable file now lies, or none when it was not set aside.</summary>
    private static string? SetAsideIfDamaged(string path, Exception exception)
    {
        // A data folder this game may not use may hold another game's run: it is left as it is.
        if (exception is not SaveFileException || DataDirectory.Refuses(Path.GetDirectoryName(path)!))
        {
            return null;
        }
        try
        {
            var setAside = DamagedFile.SetAside(path);
            Log.Info("Set the unreadable " + path + " aside as " + setAside);
            return setAside;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Could not set " + path + " aside: " + failure.Message);
            return null;
        }
    }

    private static string Unreadable(string path, string? setAside, Exception failure) =>
        Path.GetFileName(path) + " could not be read"
        + (setAside != null ? " and was kept aside as " + Path.GetFileName(setAside) : "")
        + ". " + failure.Message;
}
