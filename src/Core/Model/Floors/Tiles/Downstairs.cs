using Cavebloom.Core.Common;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Floors.Tiles;

/// <summary>Leads the player one depth deeper; from home, back to the kept cave.</summary>
[Serializable]
[ObjectInfo("downstairs", "", "")]
public sealed class Downstairs : Staircase
{
    public Downstairs(Vector2Int pos) : base(pos) { }

    /// <summary>One cell to the left: where the player arrives when coming home.</summary>
    public override Vector2Int landing => pos + new Vector2Int(-1, 0);

    public void TryGoDownstairs() => TryToLeave();

    /// <summary>The floor decides where its stairs lead (the tutorial's end the tutorial instead).</summary>
    protected override void Leave() => floor!.PlayerGoDownstairs();
}
