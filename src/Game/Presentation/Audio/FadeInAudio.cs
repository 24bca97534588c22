using Cavebloom.Engine.Audio;
using Cavebloom.Engine.Objects;
using Cavebloom.Game.Presentation.Common;

namespace Cavebloom.Game.Presentation.Audio;

/// <summary>Raises its object's sound from silence to the volume it was given, over the first two seconds.</summary>
internal sealed class FadeInAudio : Behaviour
{
    private const float FadeSeconds = 2f;

    public AudioSource? source;

    protected override void Start()
    {
        source = GetComponent<AudioSource>();
        if (source == null)
        {
            return;
        }
        var target = source.volume;
        source.volume = 0f;
        StartCoroutine(Transitions.FadeAudio(source, FadeSeconds, target));
    }
}
