using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;

namespace Cavebloom.Game.Presentation.Effects;

/// <summary>Gives an interface image its colour when it starts.</summary>
internal sealed class SetColorOnStart : Behaviour
{
    public Image? image;
    public Color color = Color.white;

    protected override void Start()
    {
        if (image != null)
        {
            image.color = color;
        }
    }
}
