using System.Numerics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Ui;

namespace Cavebloom.Game.Presentation.Effects;

/// <summary>
/// Keeps a text in the world as large on screen as the interface's own texts, whatever the zoom, and lets it
/// rise at a pace of the screen too: its canvas is scaled against the camera's pixels per unit every frame.
/// </summary>
internal sealed class ScreenSizedText : Behaviour
{
    /// <summary>Letter height in the interface's units (pixels of a window of its reference height).</summary>
    public float size = 24f;

    /// <summary>Interface units a second; texts that rise one after another keep their distance at any zoom.</summary>
    public float riseSpeed;

    public Text? text;

    private float worldPerUnit;

    protected override void Start()
    {
        text ??= GetComponentInChildren<Text>();
        LateUpdate();
    }

    protected override void Update() => transform.localPosition += new Vector3(0, riseSpeed * worldPerUnit * world.time.deltaTime, 0);

    protected override void LateUpdate()
    {
        if (text == null || world.mainCamera is not { } camera || text.fontSize <= 0)
        {
            return;
        }
        worldPerUnit = camera.pixelHeight / UiFactory.ReferenceHeight / camera.pixelsPerUnit;
        var scale = size * worldPerUnit / text.fontSize;
        transform.localScale = new Vector3(scale, scale, 1);
    }
}
