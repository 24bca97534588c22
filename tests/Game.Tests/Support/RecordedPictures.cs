using Cavebloom.Engine.Rendering;

namespace Cavebloom.Game.Tests.Support;

internal static class RecordedPictures
{
    /// <summary>Whether the last frame drew the sprite, whole or cut into the pieces the cell masks let through.</summary>
    public static bool Shows(this RecordingRenderer recorder, Sprite sprite) =>
        recorder.sprites.Any(d => d.texture == sprite.texture && sprite.pixelRect.Contains(d.source.min) && sprite.pixelRect.Contains(d.source.max));
}
