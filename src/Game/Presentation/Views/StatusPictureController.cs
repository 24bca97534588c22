using System.Numerics;
using Cavebloom.Core.Common;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Common;

namespace Cavebloom.Game.Presentation.Views;

/// <summary>
/// The plain marker of a status: its info record's picture, small, in a row over the actor's head with the
/// other plain markers. A status without a record of its own shows nothing.
/// </summary>
internal sealed class StatusPictureController : StatusController
{
    public const float Spacing = 0.3f;
    public const float Height = 0.62f;

    protected override void Start()
    {
        base.Start();
        if (GetComponentInChildren<SpriteRenderer>() is { } renderer)
        {
            var info = ObjectInfo.InfoFor(status);
            renderer.sprite = ReferenceEquals(info, ObjectInfo.DEFAULT) ? null : info.sprite;
        }
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        var row = transform.parent?.children.Where(c => !c.gameObject.destroyed && c.gameObject.GetComponent<StatusPictureController>() != null).ToList();
        if (row == null)
        {
            return;
        }
        var index = row.IndexOf(transform);
        transform.localPosition = new Vector3((index - (row.Count - 1) / 2f) * Spacing, Height, transform.localPosition.Z);
    }
}
