using Cavebloom.Core.Model.Floors;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Generation.Routines;

/// <summary>
/// Stands in a bag for a routine whose creatures, grasses, plants or items the game does not have yet: drawn
/// like any entry, so the bag's weights and draws are those of the full catalogue, but it places nothing.
/// </summary>
internal sealed class UnbuiltEncounter
{
    public readonly string name;

    public UnbuiltEncounter(string name)
    {
        this.name = name;
    }

    public void Skip(Floor floor, Room room) => Log.Warning("Encounter " + name + " is not built yet; skipped.");
}
