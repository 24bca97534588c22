using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Run;

namespace Cavebloom.Core.Model.Floors;

/// <summary>What both staircases do when they refuse or let the player through.</summary>
internal static class Stairs
{
    public const string EnemiesLeftObjectName = "Enemies Left";

    public static void PulseEnemiesLeft() => ViewBridge.current.Pulse(EnemiesLeftObjectName);

    public static void SaveCheckpoint() => RunSaving.SaveMainToCheckpoint();
}
