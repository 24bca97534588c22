using System.Numerics;
using Cavebloom.Core.Common;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Common;

namespace Cavebloom.Game.Presentation.Views.Markers;

/// <summary>
/// The plain marker of a status: its info record's picture, small, in a row over the actor's head with the
/// other plain markers. A status without a record of its own shows nothing. The picture is all it shows, and its
/// next status sets that anew, so the marker is kept for the next.
/// </summary>
internal sealed class StatusPictureController : KeptStatusController
{
    public const float Spacing = 0.3f;
    public const float Height = 0.62f;

    /// <summary>Above the row's pictures, with a little room: where the texts over an actor's head begin.</summary>
    public const float RowTop = Height + MarkerTemplates.IconScale / 2 + 0.05f;

    protected override void Start()
    {
        base.Start();
        if (GetComponentInChildren<SpriteRenderer>() is { } renderer)
        {
            var info = ObjectInfo.InfoFor(status);
            renderer.sprite = ReferenceEquals(info, ObjectInfo.DEFAULT) ? null : info.SpriteIn(world);
        }
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        if (transform.parent is not { } row)
        {
            return;
        }
        int index = 0, count = 0;
        // By index: a list read through its interface would box an enumerator every frame.
        for (var i = 0; i < row.childCount; i++)
        {
            var marker = row.GetChild(i);
            if (marker.gameObject.destroyed || marker.gameObject.GetComponent<StatusPictureController>() == null)
            {
                continue;
            }
            if (marker == transform)
            {
                index = count;
            }
            count++;
        }
        transform.localPosition = new Vector3((index - (count - 1) / 2f) * Spacing, Height, transform.localPosition.Z);
    }
}
