using Cavebloom.Engine.Mathematics;

namespace Cavebloom.Engine.UI;

/// <summary>A stretch of text in one colour (null: the label's own), or an inline sprite when <see cref="spriteName"/> is set.</summary>
public readonly record struct TextRun(string text, Color? color, string? spriteName = null);
