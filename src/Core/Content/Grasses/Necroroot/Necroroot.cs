using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Creatures.Zombies;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Grasses.Necroroot;

/// <summary>Captures the first actor that dies on it and raises it as a Zombie a little later, which uses the root up.</summary>
[Serializable]
[ObjectInfo("necroroot", "", "Spawn a Zombie of any creature that dies on the Necroroot (this consumes the Necroroot).\nZombies attack anything nearby and lose 1 HP while not standing on Necroroot.")]
public sealed class Necroroot : Grass
{
    private const float RiseDelay = 3.01f;

    public Actor? corpse;
    public float ageCorpseCaptured;

    public Necroroot(Vector2Int pos) : base(pos)
    {
        BodyModifier = new NecrorootBodyModifier(this);
    }

    public void HandleBodyDied()
    {
        if (actor is not { } dying || corpse != null || dying is Zombie)
        {
            return;
        }
        corpse = dying;
        ageCorpseCaptured = age;
        AddTimedEvent(RiseDelay, CreateZombie);
    }

    public void CreateZombie()
    {
        floor!.Put(new Zombie(pos, corpse!));
        KillSelf();
    }

    /// <summary>Lent to the body standing on the root, so that body's death reaches the root.</summary>
    [Serializable]
    public sealed class NecrorootBodyModifier : IDeathHandler
    {
        public readonly Necroroot owner;

        public NecrorootBodyModifier(Necroroot owner)
        {
            this.owner = owner;
        }

        public void HandleDeath(Entity? source) => owner.HandleBodyDied();
    }
}
