using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Presentation.Views.Tiles;

/// <summary>A chasm shows its rim toward the ground around it, and its shadow under a solid edge above.</summary>
internal sealed class ChasmController : TileController
{
    private static readonly (string child, Vector2Int toward)[] Borders =
    [
        ("borderTop", new Vector2Int(0, 1)),
        ("borderLeft", new Vector2Int(-1, 0)),
        ("borderBottom", new Vector2Int(0, -1)),
        ("borderRight", new Vector2Int(1, 0)),
    ];

    protected override void Start()
    {
        base.Start();
        if (!NeighbourInside(new Vector2Int(0, 1)) || NeighbourIs<Chasm>(new Vector2Int(0, 1)))
        {
            DestroyPart("fade");
        }
        foreach (var (child, toward) in Borders)
        {
            KeepPartTowardOther<Chasm>(child, toward);
        }
    }
}
