using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Grasses;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.Butterflies;

/// <summary>An ally that follows the player and, every five decisions, copies the grass under the player to the four cells around it.</summary>
[Serializable]
[ObjectInfo(null, "", "Every 5 turns, the Butterfly duplicates the Grass you're standing on to the four cardinally adjacent tiles.")]
public sealed class Butterfly : AIActor
{
    public const float DUPLICATE_CD = 5;

    /// <summary>Decisions to go before it may copy grass again.</summary>
    public float cooldown;

    public Butterfly(Vector2Int pos) : base(pos)
    {
        hp = baseMaxHp = 1;
        faction = Faction.Ally;
        statuses.Add(new CharmedStatus());
    }

    public override ActorTask GetNextTask()
    {
        var player = GameModel.RequireMain().player!;
        if (cooldown <= 0 && player.grass != null)
        {
            return new TelegraphedTask(this, 1, new GenericBaseAction(this, DuplicateGrass), ActionType.GENERIC);
        }
        if (cooldown > 0)
        {
            cooldown--;
        }
        return ChaseTargetTask.StartedInStep(this, player, 0);
    }

    /// <summary>
    /// The announced copy; its name is stored in saves. Bare ground around the player's grass gets the same kind;
    /// a kind that cannot grow from a cell alone (Evening Bells) is not copied. The cooldown starts either way.
    /// </summary>
    public void DuplicateGrass()
    {
        if (GameModel.RequireMain().player!.grass is not { } source || source.floor is not { } here)
        {
            return;
        }
        var kind = source.GetType();
        if (GrassKinds.Named(kind.Name) == kind)
        {
            foreach (var tile in here.GetCardinalNeighbors(source.pos).Where(tile => tile is Ground && tile.grass == null).ToList())
            {
                here.Put(GrassKinds.Create(kind, tile.pos));
            }
        }
        cooldown = DUPLICATE_CD;
    }
}
