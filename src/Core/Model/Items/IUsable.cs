/*
 * Lets Item list Use by reflection; an explicit implementation would not be found.
 */
using Cavebloom.Core.Model.Actors;

namespace Cavebloom.Core.Model.Items;

/// <summary>Offers "Use".</summary>
public interface IUsable
{
    void Use(Actor a);
}
