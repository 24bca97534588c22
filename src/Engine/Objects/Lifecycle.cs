/*
 * Drives components through their lifecycle as objects join a scene, move, switch on or off, and
 * end. Changes of activity go down the tree through Activate, which calls Wake or Disable on the
 * components; a change of one behaviour's enabled flag goes through RefreshEnabled. The flags
 * awoken, enabledCalled and started on each behaviour record which callbacks it has had, so the
 * same path can be run again without repeating them. Callbacks may re-enter this code, so flags
 * are set before the call they guard.
 */
using Cavebloom.Platform.Collections;

namespace Cavebloom.Engine.Objects;

/// <summary>
/// The engine's rules for when components come alive, are switched on and off, and start.
/// Awake and OnEnable run when an object first becomes active in a running scene; Start is
/// queued for the next frame.
/// </summary>
internal static class Lifecycle
{
    /// <summary>A detached hierarchy enters a running scene.</summary>
    internal static void Join(GameObject root, Scenes.Scene scene)
    {
        // The order matters: components reach their world through the scene, and Activate wakes
        // only live objects. The whole tree is live before the first Awake runs.
        SetScene(root, scene);
        MarkLive(root, scene.world);
        Activate(root, root.transform.parent?.gameObject.activeInHierarchy ?? true);
    }

    /// <summary>
    /// Expects the transform to have its new parent already; oldParent only tells whether the
    /// object was a root until now.
    /// </summary>
    internal static void Reparented(GameObject gameObject, Transform? oldParent)
    {
        var newParent = gameObject.transform.parent;
        var oldScene = gameObject.scene;
        if (oldParent == null && oldScene != null && newParent != null)
        {
            oldScene.roots.Remove(gameObject);
        }
        var newScene = newParent?.gameObject.scene ?? oldScene;
        if (newParent == null)
        {
            // An object without a parent is a root of its scene, listed once. A detached one has
            // no scene and is listed nowhere.
            if (newScene != null && !newScene.roots.Contains(gameObject))
            {
                newScene.roots.Add(gameObject);
            }
            RefreshActivity(gameObject);
            return;
        }
        if (gameObject.isLive && !newParent.gameObject.isLive)
        {
            throw new InvalidOperationException($"{gameObject.name} is in a running scene and cannot move under the detached {newParent.name}.");
        }
        // Moving a detached object under a live one is how it comes alive, so it takes the full
        // join instead of a mere activity refresh.
        if (!gameObject.isLive && newParent.gameObject.isLive)
        {
            Join(gameObject, newParent.gameObject.scene!);
            return;
        }
        if (newScene != null)
        {
            SetScene(gameObject, newScene);
        }
        RefreshActivity(gameObject);
    }

    internal static void RefreshActivity(GameObject gameObject)
    {
        var parentActive = gameObject.transform.parent?.gameObject.activeInHierarchy ?? true;
        Activate(gameObject, parentActive);
    }

    internal static void RefreshEnabled(Behaviour behaviour)
    {
        // A behaviour that has not woken is left alone, because Wake reads enabled itself once
        // Awake has run.
        if (!behaviour.gameObject.isLive || !behaviour.gameObject.activeInHierarchy || !behaviour.awoken)
        {
            return;
        }
        if (behaviour.enabled)
        {
            Enable(behaviour);
        }
        else
        {
            Disable(behaviour);
        }
    }

    /// <summary>
    /// Does for one component what Join does for a tree. On an active object Awake and OnEnable run
    /// before AddComponent returns; on an inactive one they wait for Activate.
    /// </summary>
    internal static void ComponentAdded(Component component)
    {
        var world = component.gameObject.world!;
        component.OnJoinWorld(world);
        world.Register(component);
        if (component.gameObject.activeInHierarchy)
        {
            Wake(component);
        }
    }

    private static void SetScene(GameObject gameObject, Scenes.Scene scene)
    {
        gameObject.scene = scene;
        foreach (var child in gameObject.transform.children)
        {
            SetScene(child.gameObject, scene);
        }
    }

    private static void MarkLive(GameObject gameObject, World world)
    {
        gameObject.isLive = true;
        // Walks a snapshot, since joining may add or remove components.
        foreach (var component in gameObject.ComponentsNow())
        {
            component.OnJoinWorld(world);
            world.Register(component);
        }
        foreach (var child in gameObject.transform.children.Snapshot())
        {
            MarkLive(child.gameObject, world);
        }
    }

    /// <summary>
    /// Recomputes activity from the parent down: an object is active only if its parent is and its
    /// own switch is on.
    /// </summary>
    private static void Activate(GameObject gameObject, bool parentActive)
    {
        var active = parentActive && gameObject.activeSelf;
        var changed = active != gameObject.activeInHierarchy;
        gameObject.activeInHierarchy = active;
        if (gameObject.isLive && !gameObject.destroyed)
        {
            foreach (var component in gameObject.ComponentsNow())
            {
                // Waking does not depend on a change: a new object already counts as active, so on
                // joining "changed" is false and Awake is still due. Components that are already
                // awake and enabled pass through untouched.
                if (active)
                {
                    Wake(component);
                }
                else if (changed && component is Behaviour behaviour)
                {
                    Disable(behaviour);
                    // Routines stop only when the object goes inactive; setting enabled to false
                    // on the behaviour leaves them running.
                    behaviour.StopAllCoroutines();
                }
            }
        }
        foreach (var child in gameObject.transform.children.Snapshot())
        {
            Activate(child.gameObject, active);
        }
    }

    private static void Wake(Component component)
    {
        if (component.destroyed)
        {
            return;
        }
        if (component is not Behaviour behaviour)
        {
            component.awoken = true;
            return;
        }
        if (!behaviour.awoken)
        {
            // Set before the call, so an Awake that toggles its own object cannot run Awake a
            // second time.
            behaviour.awoken = true;
            behaviour.CallAwake();
        }
        // Awake may have switched off the behaviour or its object, so both are read afresh.
        if (behaviour.enabled && behaviour.gameObject.activeInHierarchy)
        {
            Enable(behaviour);
        }
    }

    private static void Enable(Behaviour behaviour)
    {
        if (behaviour.enabledCalled || behaviour.destroyed)
        {
            return;
        }
        // Set first, so that an OnEnable which sets enabled to false finds the flag in Disable and
        // gets its OnDisable.
        behaviour.enabledCalled = true;
        behaviour.CallOnEnable();
        if (!behaviour.started)
        {
            behaviour.world.QueueStart(behaviour);
        }
    }

    /// <summary>
    /// Pairs each OnDisable with an earlier OnEnable; a behaviour that was never enabled gets
    /// neither.
    /// </summary>
    private static void Disable(Behaviour behaviour)
    {
        if (!behaviour.enabledCalled)
        {
            return;
        }
        behaviour.enabledCalled = false;
        behaviour.CallOnDisable();
    }

    /// <summary>Ends a component: OnDisable, OnDestroy, routines stopped, registrations dropped.</summary>
    internal static void End(Component component)
    {
        if (component.destroyed)
        {
            return;
        }
        if (component is Behaviour behaviour)
        {
            Disable(behaviour);
            // A behaviour whose object was never active has had no Awake, and so gets no
            // OnDestroy.
            if (behaviour.awoken)
            {
                behaviour.CallOnDestroy();
            }
            // Comes after OnDestroy, so routines started in that callback are stopped too.
            behaviour.StopAllCoroutines();
            behaviour.gameObject.world?.NoteBehaviourEnded();
        }
        component.destroyed = true;
        var world = component.gameObject.world;
        if (component.gameObject.isLive && world != null)
        {
            component.OnLeaveWorld(world);
        }
    }

    /// <summary>Takes a hidden object out of its scene unended: it leaves the world's lists, and starts again when it rejoins.</summary>
    internal static void TakeOut(GameObject gameObject, World world)
    {
        // Detach must come first: for a root it needs the scene, which Leave sets to null.
        Detach(gameObject);
        Leave(gameObject, world);
    }

    /// <summary>Takes the object off its parent's children, or, when it has none, off its scene's roots.</summary>
    internal static void Detach(GameObject gameObject)
    {
        var parent = gameObject.transform.parent;
        if (parent != null)
        {
            parent.RemoveChildOnDestroy(gameObject.transform);
            gameObject.transform.ClearParentOnDestroy();
        }
        else
        {
            gameObject.scene?.roots.Remove(gameObject);
        }
    }

    /// <summary>
    /// Runs no OnDisable or OnDestroy and keeps awoken, so a rejoining behaviour gets OnEnable and
    /// Start but no second Awake. This relies on the object being switched off beforehand: while
    /// enabledCalled is set, Enable returns early and queues no Start.
    /// </summary>
    private static void Leave(GameObject gameObject, World world)
    {
        foreach (var component in gameObject.components)
        {
            component.OnLeaveWorld(world);
            if (component is Behaviour behaviour)
            {
                world.Unregister(behaviour);
                behaviour.started = false;
            }
        }
        gameObject.isLive = false;
        gameObject.scene = null;
        foreach (var child in gameObject.transform.children)
        {
            Leave(child.gameObject, world);
        }
    }

    /// <summary>
    /// Ends children before their parent. It does not unlink the object from its parent or scene
    /// roots; Detach does that.
    /// </summary>
    internal static void EndObject(GameObject gameObject)
    {
        if (gameObject.destroyed)
        {
            return;
        }
        foreach (var child in gameObject.transform.children.Snapshot())
        {
            EndObject(child.gameObject);
        }
        foreach (var component in gameObject.ComponentsNow())
        {
            End(component);
        }
        // Changed only after the components have ended, because End calls OnLeaveWorld only while
        // the object is live.
        gameObject.destroyed = true;
        gameObject.isLive = false;
    }
}
