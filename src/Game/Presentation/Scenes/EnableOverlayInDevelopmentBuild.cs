using Cavebloom.Engine.Objects;

namespace Cavebloom.Game.Presentation.Scenes;

/// <summary>
/// Shows the frame-rate overlay when CAVEBLOOM_SHOW_FRAME_RATE is 1, for developers measuring a build;
/// otherwise removes it, since players never see it.
/// </summary>
internal sealed class EnableOverlayInDevelopmentBuild : Behaviour
{
    public const string SwitchVariable = "CAVEBLOOM_SHOW_FRAME_RATE";

    public GameObject? overlay;

    protected override void Start()
    {
        if (overlay == null)
        {
            return;
        }
        if (Environment.GetEnvironmentVariable(SwitchVariable) == "1")
        {
            overlay.SetActive(true);
        }
        else
        {
            world.Destroy(overlay);
        }
    }
}
