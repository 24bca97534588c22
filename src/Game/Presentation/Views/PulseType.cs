
namespace Cavebloom.Game.Presentation.Views;

/// <summary>Which way a grass's pulse goes.</summary>
internal enum PulseType
{
    Smaller = 0,
    Larger = 1,
}
