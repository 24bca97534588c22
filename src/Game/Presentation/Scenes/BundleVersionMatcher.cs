/*
 * Writes the build's version once, at Start, into the Text on the same object, if there is one.
 */
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;

namespace Cavebloom.Game.Presentation.Scenes;

/// <summary>Shows the app's version.</summary>
internal sealed class BundleVersionMatcher : Behaviour
{
    protected override void Start()
    {
        if (GetComponent<Text>() is { } text)
        {
            text.text = BuildInfo.version;
        }
    }
}
