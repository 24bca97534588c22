/*
 * Holds fixed signpost texts keyed by floor depth; once a recipe has built a floor, FloorGenerator
 * looks up its depth here and, on a hit, puts a Signpost with the text on free plain ground near
 * the arrival point, if it finds any.
 */
namespace Cavebloom.Core.Generation;

/// <summary>The tip on the signpost of each early depth.</summary>
public static class Tips
{
    /// <summary>
    /// A missing key is a normal case: the generator reads with TryGetValue, so depth 12 and depths
    /// from 17 on get no signpost. The index initialiser assigns entry by entry, so a depth written
    /// twice would not throw; the later text would replace the earlier.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string> tipMap = new Dictionary<int, string>
    {
        [0] = "The game auto-saves.\n\nPinch to zoom.\n\nLong-tap a tile to automatically move there.",
        [1] = "Take your time. The game rewards carefully thinking through what will happen each turn.",
        [2] = "Diagonal movement is just as easy as straight movement.",
        [3] = "Sometimes, the best move is to wait!",
        [4] = "The game is supposed to be difficult - don't get discouraged if you die!",
        [5] = "Regardless of your current depth, taking the Upstairs instantly takes you to the home floor.",
        [6] = "Jackals alternate between moving 1 and 2 tiles per turn - pay attention to when they move.",
        [7] = "Healing is scarce. Your HP is of utmost importance.",
        [8] = "You found a new Mature plant! Harvest some seeds and re-plant them in the home floor.",
        [9] = "Make full use of Grasses in order to preserve your items!",
        [10] = "Deduce an enemy's exact HP by keeping track of the total damage dealt to it.",
        [11] = "Some enemies are best dealt with using hit-and-dodge tactics, while others must be faced head on!",
        [13] = "Attacking Destructibles (Rubble or Stumps) will not reduce item durability.",
        [14] = "Items that provide Block do not lose durability when blocking 0 damage.",
        [15] = "Equipping and unequipping items is instant.",
        [16] = "Great job! From here on out the levels get even more exciting. Good luck!",
    };
}
