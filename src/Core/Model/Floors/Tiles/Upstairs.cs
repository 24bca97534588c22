using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Run;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Floors.Tiles;

/// <summary>Leads the player straight home.</summary>
[Serializable]
[ObjectInfo("upstairs", "", "")]
public sealed class Upstairs : Staircase
{
    public Upstairs(Vector2Int pos) : base(pos) { }

    /// <summary>One cell to the right: where the player arrives from above.</summary>
    public override Vector2Int landing => pos + new Vector2Int(1, 0);

    public void TryGoHome() => TryToLeave();

    protected override void Leave()
    {
        Serializer.SaveMainToCheckpoint();
        GameModel.RequireMain().PutPlayerAt(0);
    }
}
