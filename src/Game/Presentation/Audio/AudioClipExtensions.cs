using Cavebloom.Engine.Audio;
using Cavebloom.Game.Presentation.Views.Bodies;

namespace Cavebloom.Game.Presentation.Audio;

/// <summary>The one way sound effects are played: through the player view's sound source.</summary>
internal static class AudioClipExtensions
{
    public static void Play(this AudioClip clip, float volume) => PlayerController.current?.PlaySFX(clip, volume);
}
