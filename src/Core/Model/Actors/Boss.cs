using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Actors;

/// <summary>A creature that announces its first sighting and leaves a heart when it dies.</summary>
[Serializable]
public abstract class Boss : AIActor, IActionPerformedHandler
{
    public bool isSeen;

    protected Boss(Vector2Int pos) : base(pos) { }

    public override void HandleDeath(Entity? source)
    {
        var deathFloor = floor;
        var deathPos = pos;
        base.HandleDeath(source);
        deathFloor?.Put(new HeartTrigger(deathPos));
    }

    /// <summary>A sleeping boss waits, so a boss asleep in view is announced at its first wait.</summary>
    public void HandleActionPerformed(BaseAction final, BaseAction initial)
    {
        if (!isVisible || isSeen)
        {
            return;
        }
        OnSeen();
        isSeen = true;
        GameModel.RequireMain().RaiseBossSeen(this);
    }

    public virtual void OnSeen() { }
}
