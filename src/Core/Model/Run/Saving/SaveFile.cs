using Cavebloom.Platform.Nrbf;

namespace Cavebloom.Core.Model.Run.Saving;

/// <summary>A run to the bytes of a save and back: the graph, the stream, the checks and the version steps.</summary>
internal static class SaveFile
{
    public static byte[] Encode(GameModel model) => NrbfWriter.Write(GraphWriter.Write(model));

    /// <summary>The run the bytes hold, upgraded; anything wrong with them is a <see cref="SaveFileException"/>.</summary>
    public static GameModel Decode(byte[] bytes)
    {
        var model = GraphReader.Read<GameModel>(bytes);
        LoadedRunCheck.Check(model);
        try
        {
            SaveUpgrader.Upgrade(model);
        }
        catch (Exception exception) when (exception is not SaveFileException)
        {
            throw new SaveFileException($"The run of version {model.version} could not be upgraded: {exception.Message}", exception);
        }
        return model;
    }
}
