using System.Numerics;
using Cavebloom.Engine.Mathematics;

namespace Cavebloom.Engine.UI;

/// <summary>
/// Where an interface rectangle lies: its rectangle in the coordinates of the top of its chain and relative to its
/// pivot, its pivot on the output, and the way from its canvas units to the output. A rectangle under it is placed
/// from it without walking up the chain again.
/// </summary>
public readonly record struct RectPlacement(Rect canvasRect, Rect rect, Vector2 pivotOnOutput, Matrix3x2 toOutput);
