using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Presentation.Views.Tiles;

/// <summary>A wall shows its faces only toward open neighbours, so walls join into one mass.</summary>
internal class WallController : TileController
{
    private static readonly (string child, Vector2Int toward)[] Faces =
    [
        ("fade-below", new Vector2Int(0, -1)),
        ("fade-left", new Vector2Int(-1, 0)),
        ("fade-right", new Vector2Int(1, 0)),
        ("fade-up", new Vector2Int(0, 1)),
    ];

    protected override void Start()
    {
        base.Start();
        foreach (var (child, toward) in Faces)
        {
            KeepPartTowardOther<Wall>(child, toward);
        }
    }
}
