using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Engine.Objects;
using Cavebloom.Game.Presentation.Effects;

namespace Cavebloom.Game.Presentation.Views.Markers;

/// <summary>The marker of an actor's current task; once the actor moves on to another task it fades (or goes at once).</summary>
internal class ActorTaskController : Behaviour
{
    private const float FadeSeconds = 0.25f;

    public Actor actor = null!;
    public ActorTask task = null!;
    public FadeThenDestroy? anim;

    public virtual bool removeImmediately => false;

    protected override void Update()
    {
        if (ReferenceEquals(actor.task, task))
        {
            return;
        }
        if (removeImmediately)
        {
            Remove();
        }
        else if (anim == null)
        {
            anim = FadeOut();
            anim.fadeTime = FadeSeconds;
            anim.shrink = 0;
        }
    }

    /// <summary>Ends the marker's showing at once.</summary>
    protected virtual void Remove() => world.Destroy(gameObject);

    /// <summary>The fade that ends the marker's showing; it destroys the marker once done.</summary>
    protected virtual FadeThenDestroy FadeOut() => gameObject.AddComponent<FadeThenDestroy>();
}
