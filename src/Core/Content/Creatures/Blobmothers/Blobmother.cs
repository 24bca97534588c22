using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Creatures.Blobs;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.Blobmothers;

/// <summary>
/// The boss of depth 12: fights like a blob, splits off a blob whenever she is hurt, leaves slime where she walks,
/// and takes every blob and every slime of her floor with her when she dies.
/// </summary>
[Serializable]
[ObjectInfo("blobmother", "", "Spawns a Blob upon taking damage.\nLeaves a trail of Blob Slime.\nRemoves Blobs and Blob Slime on death.")]
public sealed class Blobmother : Boss, ITakeAnyDamageHandler, IBodyMoveHandler
{
    public Blobmother(Vector2Int pos) : base(pos)
    {
        hp = baseMaxHp = 36;
        faction = Faction.Enemy;
    }

    /// <summary>One above ordinary creatures, so at equal times they move before her.</summary>
    public override float turnPriority => task is AttackGroundTask ? 90 : 51;

    public override (int min, int max) BaseAttackDamage() => (3, 4);

    public override ActorTask GetNextTask() => ChaserRule(static (blob, player) => new AttackGroundTask(blob, player.pos, 1));

    public override void HandleDeath(Entity? source)
    {
        var deathFloor = floor;
        base.HandleDeath(source);
        if (deathFloor == null)
        {
            return;
        }
        var brood = deathFloor.bodies.OfType<Blob>().Cast<Entity>().Concat(deathFloor.grasses.OfType<BlobSlime>()).ToList();
        foreach (var entity in brood)
        {
            entity.Kill(this);
        }
    }

    /// <summary>The body store moves the new blob to the nearest free cell.</summary>
    public void HandleTakeAnyDamage(int damage)
    {
        if (damage > 0)
        {
            floor?.Put(new Blob(pos));
        }
    }

    public void HandleMove(Vector2Int newPos, Vector2Int oldPos) => floor?.Put(new BlobSlime(oldPos));
}
