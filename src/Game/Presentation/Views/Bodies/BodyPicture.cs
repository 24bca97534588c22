using Cavebloom.Core.Common;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Views.Markers;

namespace Cavebloom.Game.Presentation.Views.Bodies;

/// <summary>Shows a body by the picture its info record names, so a kind without a view of its own is still drawn.</summary>
internal sealed class BodyPicture : Behaviour
{
    protected override void Start()
    {
        if (GetComponent<BodyController>() is { body: { } body } && GetComponentInChildren<SpriteRenderer>() is { } renderer)
        {
            renderer.sprite = ObjectInfo.GetSpriteFor(body) ?? world.atlas.placeholder;
        }
    }
}
