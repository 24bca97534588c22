using Cavebloom.Core.Model.Run;

namespace Cavebloom.Core.Tests.Model.Run;

/// <summary>The tests' save and checkpoint files, gone before and after each test, with whatever was set aside beside them.</summary>
internal sealed class SaveFiles : IDisposable
{
    public SaveFiles()
    {
        Clear();
    }

    public static string Folder => Path.GetDirectoryName(Serializer.SAVE_PATH)!;

    public static IEnumerable<string> Leftovers(string pattern) => Directory.EnumerateFiles(Folder, pattern);

    public void Dispose() => Clear();

    private static void Clear()
    {
        foreach (var file in Leftovers("*.dat*"))
        {
            File.Delete(file);
        }
    }
}
