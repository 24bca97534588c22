/*
 * Fills the Text on its own object once, at Start, with the main run's statistics, and leaves that
 * text alone when the Text, the run or its stats are missing.
 */
using System.Globalization;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;

namespace Cavebloom.Game.Presentation.Scenes;

/// <summary>The run's statistics on the game-over card.</summary>
internal sealed class StatsController : Behaviour
{
    /// <summary>
    /// Filled by position: a line added or moved here needs the same change in Describe's
    /// arguments.
    /// </summary>
    private const string Format = "\r\nTurns Taken: {0}\r\nWater Collected: {1}\r\nFloors Cleared: {2}\r\nDamage Dealt: {3}\r\nDamage Taken: {4}\r\nEnemies Defeated: {5}\r\nPlants Planted: {6}\r\n    ";

    protected override void Start()
    {
        if (GetComponent<Text>() is { } text && GameModel.main?.stats is { } stats)
        {
            text.text = Describe(stats);
        }
    }

    public static string Describe(PlayStats stats) => string.Format(CultureInfo.InvariantCulture, Format,
        stats.timeTaken, stats.waterCollected, stats.floorsCleared, stats.damageDealt, stats.damageTaken,
        stats.enemiesDefeated, stats.plantsPlanted).Trim();
}
