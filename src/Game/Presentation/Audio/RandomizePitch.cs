using Cavebloom.Engine.Audio;
using Cavebloom.Engine.Objects;
using Cavebloom.Game.Presentation.Effects;

namespace Cavebloom.Game.Presentation.Audio;

/// <summary>Gives a sound source a pitch of its own, so that an effect heard again and again does not sound the same.</summary>
internal sealed class RandomizePitch : Behaviour
{
    public AudioSource? source;
    public float low = 0.75f;
    public float high = 1.25f;

    protected override void Start()
    {
        source ??= GetComponent<AudioSource>();
        if (source != null)
        {
            source.pitch = VisualRandom.Range(low, high);
        }
    }
}
