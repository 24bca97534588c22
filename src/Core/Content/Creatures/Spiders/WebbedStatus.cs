using Cavebloom.Core.Model.Rules.Statuses;

namespace Cavebloom.Core.Content.Creatures.Spiders;

/// <summary>Marks an actor standing on a web; the web goes with it when the status is cleared.</summary>
[Serializable]
public sealed class WebbedStatus : Status
{
    public Web? web => actor?.grass as Web;

    public override bool isDebuff => !Web.IsActorNice(actor);

    public override void Step()
    {
        if (web == null)
        {
            Remove();
        }
    }

    public override void End() => web?.Kill(actor);

    public override bool Consume(Status other) => true;

    public override string Info() =>
        Web.IsActorNice(actor) ? "You're wearing Spider Sandals! No web penalty." : "Prevents your next movement.";
}
