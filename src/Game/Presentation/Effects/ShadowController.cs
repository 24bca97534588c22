using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Game.Presentation.Effects;

/// <summary>A dark copy of another renderer's picture that keeps up when that picture changes.</summary>
internal sealed class ShadowController : Behaviour
{
    public SpriteRenderer? source;
    public SpriteRenderer? shadow;

    protected override void Start()
    {
        shadow = GetComponent<SpriteRenderer>();
        Update();
    }

    protected override void Update()
    {
        if (shadow != null && source is { destroyed: false } && shadow.sprite != source.sprite)
        {
            shadow.sprite = source.sprite;
        }
    }
}
