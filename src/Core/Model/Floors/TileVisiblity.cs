namespace Cavebloom.Core.Model.Floors;

/// <summary>How the player has seen a cell.</summary>
public enum TileVisiblity
{
    Unexplored = 0,
    Visible = 1,
    Explored = 2,
}
