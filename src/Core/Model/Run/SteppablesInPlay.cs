/*
 * Walks the plants among the home floor's bodies, then the current floor's steppable entities, as
 * one sequence. The enumerator goes through both lists with a single index, and its homeBodies
 * field tells which half it is in: null means the plants are done.
 */
using System.Collections;
using Cavebloom.Core.Model.Actors;

namespace Cavebloom.Core.Model.Run;

/// <summary>
/// The home floor's plants (they grow while the player is away), then what acts on the current floor. The turn
/// engine walks it before every step of every actor, so its own walk allocates nothing.
/// </summary>
public readonly struct SteppablesInPlay : IEnumerable<ISteppable>
{
    private readonly GameModel model;

    public SteppablesInPlay(GameModel model)
    {
        this.model = model;
    }

    public Enumerator GetEnumerator() => new(model);

    /// <summary>
    /// Boxes the struct enumerator, so a walk through the interface allocates.
    /// </summary>
    IEnumerator<ISteppable> IEnumerable<ISteppable>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator : IEnumerator<ISteppable>
    {
        private readonly GameModel model;
        private List<Body>? homeBodies;
        private List<ISteppable>? floorSteppables;
        private int index;

        public Enumerator(GameModel model)
        {
            this.model = model;
            // Null without a home floor, so the first MoveNext goes straight to the current floor.
            homeBodies = model.home?.bodies.list;
            floorSteppables = null;
            index = -1;
            Current = null!;
        }

        public ISteppable Current { get; private set; }

        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (homeBodies != null)
            {
                while (++index < homeBodies.Count)
                {
                    if (homeBodies[index] is Plant plant)
                    {
                        Current = plant;
                        return true;
                    }
                }
                homeBodies = null;
                // Back before the start for the second list: with home bodies plant, other, plant,
                // indexes 0 and 2 are yielded, 3 ends the loop, and the floor begins at 0.
                index = -1;
            }
            // Fetched once, after the last plant, then kept until the walk ends.
            floorSteppables ??= model.currentFloor.steppableEntities;
            if (++index < floorSteppables.Count)
            {
                Current = floorSteppables[index];
                return true;
            }
            index = floorSteppables.Count;
            return false;
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose()
        {
        }
    }
}
