/*
 * A grass the player sets off through Pop, which weakens nearby enemies and uses the cap up.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Grasses.Redcap;

[Serializable]
[ObjectInfo("redcap", "", "You may pop the Redcap, applying the Vulnerable Status to adjacent enemies for 7 turns.\nVulnerable creatures take +1 attack damage.")]
public sealed class Redcap : Grass
{
    private const int VulnerableTurns = 7;

    public Redcap(Vector2Int pos) : base(pos) { }

    /// <summary>Only creatures of faction exactly Enemy in the 3x3 block are hit.</summary>
    public void Pop(Player player)
    {
        RaiseNoteworthyAction();
        // The list fixes the targets before any status is added, so a change to the floor's actors
        // during the loop cannot break the enumeration.
        foreach (var enemy in floor!.AdjacentActors(pos).Where(a => a.faction == Faction.Enemy).ToList())
        {
            enemy.statuses.Add(new VulnerableStatus(VulnerableTurns));
        }
        Kill(player);
    }
}
