using Cavebloom.Core.Model.Actors;

namespace Cavebloom.Core.Model.Rules.Handlers;

/// <summary>Told on the killer's side after the victim's death handlers.</summary>
public interface IKillEntityHandler
{
    void OnKill(Entity entity);
}
