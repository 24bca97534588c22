using Cavebloom.Core.Model.Actors;

namespace Cavebloom.Core.Content.Items;

/// <summary>An item action on an entity the player picks: the popup's first button, the choices, and the tasks it queues.</summary>
public interface ITargetedAction<out T> where T : Entity
{
    string TargettedActionName { get; }

    IEnumerable<T> Targets(Player player);

    /// <summary>The target is one of <see cref="Targets"/>, handed back as an entity.</summary>
    void PerformTargettedAction(Player player, Entity target);
}
