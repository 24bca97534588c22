using Cavebloom.Core.Content.Grasses.Deathbloom;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Game.Presentation.Views.Grasses;

/// <summary>A deathbloom is a small bud until it blooms, then a large flower. It keeps the place it was made at and never pulses.</summary>
internal sealed class DeathbloomController : GrassController
{
    public GameObject? small;
    public GameObject? large;

    private Deathbloom deathbloom => (Deathbloom)grass;

    protected override void Start()
    {
        small = transform.Find("Small")?.gameObject;
        large = transform.Find("Large")?.gameObject;
        Show(deathbloom.isBloomed);
        deathbloom.OnBloomed += HandleBloomed;
    }

    protected override void OnDestroy()
    {
        if (grass != null)
        {
            deathbloom.OnBloomed -= HandleBloomed;
        }
    }

    private void HandleBloomed() => Show(true);

    private void Show(bool bloomed)
    {
        small?.SetActive(!bloomed);
        large?.SetActive(bloomed);
    }
}
