/*
 * Acts as a marker: holding a status of this type is what answers a search for IPlayerCamouflage.
 * Step ends it once the bearer's grass is no longer Vibrant Ivy.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Grasses.VibrantIvy;

namespace Cavebloom.Core.Model.Rules.Statuses.Buffs;

/// <summary>Creatures cannot target the player while the player stays in Vibrant Ivy.</summary>
[Serializable]
[ObjectInfo("camouflaged", "", "")]
public sealed class CamouflagedStatus : Status, IPlayerCamouflage
{
    public override string Info() =>
        "Creatures that would chase you will move randomly instead, and you will not wake sleeping creatures.\nMoving or attacking from within the Vibrant Ivy destroys it.";

    public override bool Consume(Status other) => true;

    public override void Step()
    {
        // Bare ground or a missing actor gives null, which fails the pattern too and so leads to
        // removal.
        if (actor?.grass is not VibrantIvy)
        {
            Remove();
        }
    }
}
