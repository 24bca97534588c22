using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Platform.Collections;

namespace Cavebloom.Core.Model.Floors;

/// <summary>
/// An actor entering or leaving a tile, queued until the next drain. Every step queues two, so the events are lent
/// from a pool, each with the one callback it queues made once, and each goes back as it runs.
/// </summary>
internal abstract class CellEvent<TSelf, THandler> where TSelf : CellEvent<TSelf, THandler>, new() where THandler : class
{
    private readonly Action run;
    private Tile? tile;
    private Actor? who;

    protected CellEvent()
    {
        run = Run;
    }

    /// <summary>The callback to queue: it tells the handlers on the tile's list as it is when the callback runs.</summary>
    public static Action About(Tile tile, Actor who)
    {
        var lent = Pool<TSelf>.Rent();
        (lent.tile, lent.who) = (tile, who);
        return lent.run;
    }

    protected abstract void Tell(THandler handler, Actor who);

    private void Run()
    {
        var (at, actor) = (tile!, who!);
        // Back before the handlers run: they may queue events of their own.
        (tile, who) = (null, null);
        Pool<TSelf>.Return((TSelf)this);
        // Most cells hold nothing, and there the tile is the only one to tell.
        if (at.walksAlone)
        {
            if (at is THandler self)
            {
                Tell(self, actor);
            }
            return;
        }
        foreach (var handler in Modifiers.Of<THandler>(at))
        {
            Tell(handler, actor);
        }
    }
}
