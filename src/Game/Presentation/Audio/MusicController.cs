using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Audio;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Game.Presentation.Audio;

/// <summary>
/// The game scene's music: the normal theme everywhere but on a boss floor, where the boss theme plays while a
/// boss that was seen is left and nothing plays otherwise. A paused theme goes on from where it stopped.
/// </summary>
internal sealed class MusicController : Behaviour
{
    public AudioSource? normal;
    public AudioSource? boss;

    protected override void Update()
    {
        if (CurrentFloor() is not BossFloor bossFloor)
        {
            NormalMusic();
        }
        else if (bossFloor.seenBosses.Any())
        {
            BossMusic();
        }
        else
        {
            NoMusic();
        }
    }

    private static Floor? CurrentFloor() => GameModel.main is { } model ? (model.depth == 0 ? model.home : model.cave) : null;

    private void NormalMusic()
    {
        Resume(normal);
        Pause(boss);
    }

    private void BossMusic()
    {
        Pause(normal);
        Resume(boss);
    }

    private void NoMusic()
    {
        Pause(normal);
        Pause(boss);
    }

    private static void Resume(AudioSource? source)
    {
        if (source == null || source.isPlaying)
        {
            return;
        }
        source.UnPause();
        if (!source.isPlaying)
        {
            source.Play();
        }
    }

    private static void Pause(AudioSource? source)
    {
        if (source is { isPlaying: true })
        {
            source.Pause();
        }
    }
}
