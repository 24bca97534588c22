using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;

namespace Cavebloom.Game.Presentation.Ui;

/// <summary>"Loading" with dots that count up while a saved run is read.</summary>
internal sealed class LoadingIndicator : Behaviour
{
    private const float DotSeconds = 0.3f;

    protected override void Update()
    {
        if (GetComponent<Text>() is { } text)
        {
            text.text = "Loading" + new string('.', 1 + (int)(world.time.unscaledTime / DotSeconds) % 3);
        }
    }
}
