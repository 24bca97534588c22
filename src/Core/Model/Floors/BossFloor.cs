namespace Cavebloom.Core.Model.Floors;

/// <summary>A floor whose kind alone marks a boss level (the music plays its boss theme here); the end floor is one too.</summary>
[Serializable]
public sealed class BossFloor : Floor
{
    public BossFloor(int depth, int width, int height) : base(depth, width, height) { }
}
