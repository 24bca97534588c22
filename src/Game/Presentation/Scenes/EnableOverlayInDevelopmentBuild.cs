using Cavebloom.Engine.Objects;

namespace Cavebloom.Game.Presentation.Scenes;

/// <summary>Shows the frame-rate overlay in development builds and removes it from release builds.</summary>
internal sealed class EnableOverlayInDevelopmentBuild : Behaviour
{
    public GameObject? overlay;

    protected override void Start()
    {
        if (overlay == null)
        {
            return;
        }
        if (BuildInfo.isDevelopmentBuild)
        {
            overlay.SetActive(true);
        }
        else
        {
            world.Destroy(overlay);
        }
    }
}
