/*
 * Walkable ground that carries a text and hands it to OnRead listeners when shown, then records
 * the reading in the device's preferences.
 */
using Cavebloom.Core.Common;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Hashing;

namespace Cavebloom.Core.Model.Floors.Tiles;

/// <summary>A tip on the ground; once read on this device, it stays read in later runs too.</summary>
[Serializable]
[ObjectInfo("signpost", "", "Tap to read.")]
public sealed class Signpost : Ground
{
    private const string ReadTipKeyPrefix = "read-tip-";

    public bool hasRead;
    public readonly string text;
    /// <summary>
    /// Listeners are not serialized, so they must subscribe again after a load.
    /// </summary>
    [field: NonSerialized] public event Action<string>? OnRead;

    public Signpost(Vector2Int pos, string text = "") : base(pos)
    {
        this.text = text;
        // The key is hashed from the text, so text must be set first; signposts with equal texts
        // share one read mark.
        hasRead = GamePreferences.current.HasKey(readKey);
    }

    private string readKey => ReadTipKeyPrefix + StringHash.Of(text);

    public void ShowSignpost()
    {
        OnRead?.Invoke(text);
        hasRead = true;
        var preferences = GamePreferences.current;
        preferences.SetInt(readKey, 1);
        preferences.Save();
    }
}
