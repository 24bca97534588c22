/*
 * Sides as single bits, so one sight query can mask several: Ally | Enemy is 5.
 */
namespace Cavebloom.Core.Model.Actors;

[Flags]
public enum Faction
{
    Ally = 1,
    Neutral = 2,
    Enemy = 4,
}
