using Cavebloom.Core.Model.Actors;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.ThickMushrooms;

/// <summary>An allied lump that never acts: it only stands in the way.</summary>
[Serializable]
public sealed class ThickMushroom : Actor
{
    private const float NeverAgain = 999999f;

    public ThickMushroom(Vector2Int pos) : base(pos)
    {
        hp = baseMaxHp = 3;
        faction = Faction.Ally;
        timeNextAction = timeCreated + NeverAgain;
    }

    public override float Step() => NeverAgain;
}
