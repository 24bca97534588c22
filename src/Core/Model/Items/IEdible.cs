/*
 * Lets Item offer Eat, found by name, so implement it publicly.
 */
using Cavebloom.Core.Model.Actors;

namespace Cavebloom.Core.Model.Items;

/// <summary>Offers "Eat".</summary>
public interface IEdible
{
    void Eat(Actor a);
}
