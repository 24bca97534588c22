using Cavebloom.Core.Model.Floors;

namespace Cavebloom.Core.Generation.EncounterCatalogue;

/// <summary>Puts things on a floor under construction, mostly into the one room it is given.</summary>
public delegate void Encounter(Floor floor, Room room);
