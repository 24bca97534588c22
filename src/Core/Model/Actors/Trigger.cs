using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Actors;

/// <summary>An invisible entity that calls its action with every actor entering its cell.</summary>
[Serializable]
public class Trigger : Entity, IActorEnterHandler
{
    public readonly Action<Actor> action;
    public Vector2Int _pos;

    public Trigger(Vector2Int pos, Action<Actor> action)
    {
        this.action = action;
        _pos = pos;
    }

    public override Vector2Int pos
    {
        get => _pos;
        set { }
    }

    public virtual void HandleActorEnter(Actor who) => action(who);
}
