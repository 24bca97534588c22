namespace Cavebloom.Game.Presentation.Effects;

/// <summary>The depth bands whose tiles look different: 13 to 24, and 25 and deeper.</summary>
internal static class DeepLevel
{
    public const int Deep = 12;
    public const int Deepest = 24;

    public static int? Band(int depth) => depth > Deepest ? Deepest : depth > Deep ? Deep : null;
}
