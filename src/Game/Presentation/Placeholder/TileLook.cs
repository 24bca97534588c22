using Raylib_cs;

namespace Cavebloom.Game.Presentation.Placeholder;

/// <summary>How one kind of tile is drawn on the test floor.</summary>
internal sealed record TileLook(char Symbol, string Kind, Color Colour);
