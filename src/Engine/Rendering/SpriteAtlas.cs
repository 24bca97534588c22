using Cavebloom.Platform.Logging;

namespace Cavebloom.Engine.Rendering;

/// <summary>
/// Every sprite packed into one texture, looked up by name. Asking for a name it lacks through the
/// indexer gives a magenta checker, and the miss is logged once per name.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites;
    private readonly HashSet<string> _reportedMissing = new();

    internal SpriteAtlas(string name, Texture texture, Dictionary<string, Sprite> sprites, Sprite placeholder, Sprite white)
    {
        this.name = name;
        this.texture = texture;
        _sprites = sprites;
        this.placeholder = placeholder;
        this.white = white;
    }

    public string name { get; }
    public Texture texture { get; }
    public Sprite placeholder { get; }

    /// <summary>One white pixel, for plain rectangles and particles.</summary>
    public Sprite white { get; }

    public IEnumerable<string> names => _sprites.Keys;

    /// <summary>The sprite, or null when the atlas has no sprite of that name.</summary>
    public Sprite? GetSprite(string spriteName) => _sprites.GetValueOrDefault(spriteName);

    public Sprite this[string spriteName]
    {
        get
        {
            if (_sprites.TryGetValue(spriteName, out var sprite))
            {
                return sprite;
            }
            if (_reportedMissing.Add(spriteName))
            {
                Log.Warning($"Sprite '{spriteName}' is missing from {name}; drawing a placeholder.");
            }
            return placeholder;
        }
    }
}
