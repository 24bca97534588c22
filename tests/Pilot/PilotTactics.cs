using Cavebloom.Core.Content.Creatures.Boombugs;
using Cavebloom.Core.Content.Creatures.FungalColonies;
using Cavebloom.Core.Content.Creatures.Graspers;
using Cavebloom.Core.Content.Creatures.Hydras;
using Cavebloom.Core.Content.Creatures.IronJellies;
using Cavebloom.Core.Content.Creatures.Snails;
using Cavebloom.Core.Content.Grasses.Tunnelroot;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Pilot;

/// <summary>
/// The pilot's step for a turn on one floor, chosen from the model as a player chooses from the screen: beat the
/// enemies left (what makes more of them first, the bosses by their own rules), then take the stairs down; on the
/// last floor, go to Ezra. A zero step is a wait; none means the pilot sees no way, and why.
/// </summary>
internal sealed class PilotTactics
{
    // A chase that brings the target no nearer for this long is given up for a while, for another enemy.
    private const int ChaseTurns = 40;
    // Tunnelroots that send the player back and forth this often are left alone for a while.
    private const int TunnelTripsTolerated = 3;
    private const int TunnelFreeTurns = 60;
    // Enemies that neither lose hit points nor fall for this long are waited for a while: a hurt one that fled
    // comes back healed, and one that keeps out of reach may come near.
    private const int TurnsWithoutHarm = 100;
    private const int TurnsWaited = 25;
    // A way to what makes more enemies that sends the player back and forth between two cells is dropped for a while.
    private const int CellsRemembered = 8;
    private const int TurnsWithoutSources = 40;
    private const int RefusalTurns = 20;
    // An enemy that the roots carry to the same cell twice in this long is waited for beside that cell.
    private const int LeapsRemembered = 40;
    private const float LeapDistance = 2;

    private readonly Floor floor;
    private AIActor? target;
    private int chaseTurnsLeft;
    private readonly Dictionary<AIActor, int> givenUp = new();
    private int turn;
    private Vector2Int? lastPlayerCell;
    private readonly Queue<int> teleportTurns = new();
    private int tunnelsBackAt;
    private int enemiesLeftHp;
    private int harmedAt;
    private int waitingUntil;
    private readonly Queue<Vector2Int> recentCells = new();
    private int sourcesBackAt;
    private Body? struck;
    // Cells the game did not let the player step into, and when: the ways go round them for a while.
    private readonly Dictionary<Vector2Int, int> refusedAt = new();
    private readonly HashSet<Vector2Int> refused = new();
    private AIActor? leaper;
    private Vector2Int leaperLastCell;
    private readonly Queue<(int turn, Vector2Int cell)> landings = new();

    public PilotTactics(Floor floor)
    {
        this.floor = floor;
    }

    public Vector2Int? Choose(Player player, out string why)
    {
        var step = ChooseStep(player, out why);
        // Remembered so the next blows go to the same body: blows spread over bodies that grow back kill none.
        struck = step is { } chosen && chosen != Vector2Int.zero ? floor.bodies[player.pos + chosen] : null;
        return step;
    }

    private Vector2Int? ChooseStep(Player player, out string why)
    {
        why = "";
        turn++;
        ForgetOldRefusals();
        NoteTeleports(player);
        // A bomb beside the player is defused by a blow before it goes off.
        if (Neighbours(player.pos).Select(cell => floor.bodies[cell]).OfType<BoombugCorpse>().FirstOrDefault(corpse => !corpse.exploded) is { } bomb)
        {
            return bomb.pos - player.pos;
        }
        var enemies = floor.bodies.OfType<AIActor>().Where(IsEnemy).ToList();
        if (enemies.OfType<FungalColony>().FirstOrDefault() is { } colony)
        {
            return AgainstColony(player, colony, out why);
        }
        if (enemies.Count > 0)
        {
            NoteHarm(enemies);
            NoteBackAndForth(player);
            return Fight(player, enemies, out why);
        }
        if (floor.bodies.OfType<Ezra>().FirstOrDefault() is { } ezra)
        {
            return Towards(player, cell => cell == ezra.pos, "Ezra", out why);
        }
        if (floor.downstairs is { } stairs)
        {
            // Carried onto the stairs by a root while enemies were left: off and on again takes them.
            return player.pos == stairs.pos
                ? Towards(player, cell => Vector2Int.Distance(cell, stairs.pos) < 1.5f, "a cell beside the downstairs", out why)
                : Towards(player, cell => cell == stairs.pos, "the downstairs", out why) ?? BreakTowards(player, [stairs.pos]);
        }
        why = "no enemies, no Ezra and no downstairs";
        return null;
    }

    /// <summary>The game did not take the step into the cell (a fungal wall struck on the slant, for one): the ways go round it for a while.</summary>
    public void Refused(Vector2Int cell) => refusedAt[cell] = turn;

    private void ForgetOldRefusals()
    {
        refused.Clear();
        refused.UnionWith(refusedAt.Where(refusal => refusal.Value >= turn - RefusalTurns).Select(refusal => refusal.Key));
    }

    /// <summary>Whether any sequence of the player's actions could reach what the floor asks for: the enemies, else Ezra, else the downstairs.</summary>
    public bool AnyWayToFinish(Player player)
    {
        var enemies = floor.bodies.OfType<AIActor>().Where(IsEnemy).Select(enemy => enemy.pos).ToHashSet();
        Vector2Int? place = floor.bodies.OfType<Ezra>().FirstOrDefault()?.pos ?? floor.downstairs?.pos;
        return FloorReach.AnyWay(floor, player.pos, enemies.Count > 0 ? enemies.Contains : cell => cell == place);
    }

    private void NoteTeleports(Player player)
    {
        if (lastPlayerCell is { } last && Vector2Int.Distance(last, player.pos) > 2)
        {
            teleportTurns.Enqueue(turn);
        }
        lastPlayerCell = player.pos;
        while (teleportTurns.Count > 0 && teleportTurns.Peek() < turn - TunnelFreeTurns)
        {
            teleportTurns.Dequeue();
        }
        if (teleportTurns.Count >= TunnelTripsTolerated)
        {
            teleportTurns.Clear();
            tunnelsBackAt = turn + TunnelFreeTurns;
        }
    }

    private bool tunnels => turn >= tunnelsBackAt;

    private void NoteHarm(List<AIActor> enemies)
    {
        var hp = enemies.Sum(enemy => enemy.hp);
        if (hp != enemiesLeftHp)
        {
            (enemiesLeftHp, harmedAt) = (hp, turn);
        }
        else if (turn - harmedAt > TurnsWithoutHarm)
        {
            waitingUntil = turn + TurnsWaited;
            harmedAt = waitingUntil;
        }
    }

    private void NoteBackAndForth(Player player)
    {
        recentCells.Enqueue(player.pos);
        if (recentCells.Count > CellsRemembered)
        {
            recentCells.Dequeue();
        }
        if (recentCells.Count == CellsRemembered && recentCells.Distinct().Count() <= 2 && turn - harmedAt >= CellsRemembered)
        {
            sourcesBackAt = turn + TurnsWithoutSources;
            recentCells.Clear();
        }
    }

    public static string DescribeEnemies(Floor floor)
    {
        var enemies = floor.bodies.OfType<AIActor>().Where(IsEnemy).ToList();
        return $"{enemies.Count} enemies left: " + string.Join(", ", enemies.Take(6).Select(e => $"{e.GetType().Name} at {e.pos} ({e.hp} hp)"));
    }

    public static bool InShell(AIActor actor) => actor is Snail && actor.statuses.Has<InShellStatus>();

    private static bool IsEnemy(AIActor actor) => actor.faction == Faction.Enemy && !actor.IsDead;

    private static bool Breeds(AIActor enemy) => enemy is Boss or HydraHeart or Grasper;

    /// <summary>
    /// A blow at a neighbour that makes more enemies, else the way to the nearest such one; otherwise a blow at the
    /// weakest neighbour, else the chase of one enemy at a time. A snail in its shell is left to come out.
    /// </summary>
    private Vector2Int? Fight(Player player, List<AIActor> enemies, out string why)
    {
        why = "";
        var beside = Neighbours(player.pos).Select(cell => floor.bodies[cell]).OfType<AIActor>()
            .Where(enemy => IsEnemy(enemy) && !InShell(enemy) && SafeToStrike(enemy, player.pos)).ToList();
        if (beside.Where(Breeds).MinBy(enemy => enemy.hp) is { } source)
        {
            return source.pos - player.pos;
        }
        if (struck is { IsDead: false } again && again.floor == floor && player.IsNextTo(again)
            && (again is Destructible or Tendril || again is AIActor creature && IsEnemy(creature) && !InShell(creature) && SafeToStrike(creature, player.pos)))
        {
            return again.pos - player.pos;
        }
        // Cutting a tendril kills the links grown after it: the first link of a chain is cut whenever it is in reach.
        // Any other grows back at once, so the way to the grasper goes on through it instead.
        if (Neighbours(player.pos).Select(cell => floor.bodies[cell]).OfType<Tendril>()
                .FirstOrDefault(tendril => !tendril.IsDead && !tendril.owner.IsDead && tendril.owner.tendrils.IndexOf(tendril) == 0) is { } firstLink)
        {
            return firstLink.pos - player.pos;
        }
        if (turn >= sourcesBackAt && enemies.Any(Breeds) && Route(player, cell => floor.bodies[cell] is AIActor actor && IsEnemy(actor) && Breeds(actor)) is { } toSource)
        {
            return toSource;
        }
        if (beside.MinBy(enemy => enemy.hp) is { } weakest)
        {
            return weakest.pos - player.pos;
        }
        return turn < waitingUntil ? Vector2Int.zero : Chase(player, enemies, out why);
    }

    /// <summary>A blow shoves an iron jelly straight away from the striker: not onto a tunnelroot, which may carry it out of reach.</summary>
    private bool SafeToStrike(AIActor enemy, Vector2Int from)
    {
        var behind = enemy.pos + (enemy.pos - from);
        return enemy is not IronJelly || !floor.InBounds(behind) || floor.grasses[behind] is not Tunnelroot;
    }

    private bool IsStrikingPlace(IronJelly jelly, Vector2Int cell) =>
        cell != jelly.pos && jelly.IsNextTo(cell) && floor.tiles[cell] is { } tile && tile.CanBeOccupied()
        && floor.grasses[cell] is not Tunnelroot && SafeToStrike(jelly, cell);

    private Vector2Int? Chase(Player player, List<AIActor> enemies, out string why)
    {
        why = "";
        if (target is not { } chased || !IsEnemy(chased) || chased.floor != floor || --chaseTurnsLeft <= 0)
        {
            if (target != null && IsEnemy(target))
            {
                givenUp[target] = turn + ChaseTurns;
            }
            var open = enemies.Where(enemy => !InShell(enemy) && givenUp.GetValueOrDefault(enemy) < turn).ToHashSet();
            if (open.Count == 0)
            {
                // Every chase got nowhere: start them all again rather than wait for enemies that keep their distance.
                givenUp.Clear();
                open = enemies.Where(enemy => !InShell(enemy)).ToHashSet();
            }
            target = FloorRoutes.FirstStepTowards(floor, player.pos, cell => floor.bodies[cell] is AIActor actor && open.Contains(actor), tunnels, refused) is { } found
                ? (AIActor)floor.bodies[found.goal]!
                : null;
            chaseTurnsLeft = ChaseTurns;
        }
        if (target is IronJelly jelly && Route(player, cell => IsStrikingPlace(jelly, cell)) is { } toSide)
        {
            return toSide;
        }
        if (target != null && Ambush(player, target) is { } lying)
        {
            return lying;
        }
        if (target != null && Route(player, cell => cell == target.pos) is { } step)
        {
            return step;
        }
        target = null;
        if (BreakTowards(player, enemies.Select(enemy => enemy.pos).ToList()) is { } breaking)
        {
            return breaking;
        }
        why = "no way to the " + DescribeEnemies(floor);
        // Snails in their shells and enemies given up on come round again.
        return enemies.Count > 0 ? Vector2Int.zero : null;
    }

    /// <summary>
    /// An enemy carried back and forth by a root pair (a hurt hopper takes a root for grass) moves faster than any
    /// chase: once it lands on the same cell twice, the player waits beside that cell and strikes it there.
    /// </summary>
    private Vector2Int? Ambush(Player player, AIActor chased)
    {
        if (chased != leaper)
        {
            (leaper, leaperLastCell) = (chased, chased.pos);
            landings.Clear();
        }
        if (Vector2Int.Distance(leaperLastCell, chased.pos) > LeapDistance)
        {
            landings.Enqueue((turn, chased.pos));
        }
        leaperLastCell = chased.pos;
        while (landings.Count > 0 && landings.Peek().turn < turn - LeapsRemembered)
        {
            landings.Dequeue();
        }
        var again = landings.GroupBy(landing => landing.cell).Where(group => group.Count() > 1).Select(group => group.Key).ToList();
        if (again.Count == 0)
        {
            return null;
        }
        bool beside(Vector2Int cell) =>
            again.Any(landing => cell != landing && Vector2Int.Distance(cell, landing) < 1.5f) && floor.tiles[cell] is { } tile
            && tile.BasePathfindingWeight() != 0 && tile is not Staircase && floor.grasses[cell] is not Tunnelroot;
        return beside(player.pos) ? Vector2Int.zero : Route(player, beside);
    }

    /// <summary>
    /// Only the sentinels' blasts hurt the colony: stand beside it, keep the cells around free of the walls the
    /// blasts leave, and set off a sentinel that stands beside both.
    /// </summary>
    private Vector2Int? AgainstColony(Player player, FungalColony colony, out string why)
    {
        why = "";
        bool besideColony(Vector2Int cell) => cell != colony.pos && colony.IsNextTo(cell);
        if (Neighbours(player.pos).Select(cell => floor.bodies[cell]).OfType<FungalSentinel>()
                .FirstOrDefault(sentinel => !sentinel.shouldExplode && besideColony(sentinel.pos)) is { } fuse)
        {
            return fuse.pos - player.pos;
        }
        if (besideColony(player.pos))
        {
            // Walls beside the colony first, then any around the player, so the sentinels can come.
            var wall = Neighbours(player.pos).Where(cell => floor.tiles[cell] is FungalWall).OrderBy(cell => besideColony(cell) ? 0 : 1).FirstOrDefault(player.pos);
            return wall - player.pos;
        }
        bool freeBeside(Vector2Int cell, bool cardinal) =>
            besideColony(cell) && (!cardinal || cell.x == colony.pos.x || cell.y == colony.pos.y)
            && floor.tiles[cell] is { } tile && (tile is FungalWall || tile.CanBeOccupied());
        return Towards(player, cell => freeBeside(cell, cardinal: true), "a side of the colony", out why)
            ?? Towards(player, cell => freeBeside(cell, cardinal: false), "a corner of the colony", out why);
    }

    /// <summary>With no way to the places, a blow at the destructible nearest them that can be reached, to open one.</summary>
    private Vector2Int? BreakTowards(Player player, IReadOnlyList<Vector2Int> places)
    {
        var nearest = floor.bodies.OfType<Destructible>().OrderBy(body => places.Min(place => Vector2Int.Distance(place, body.pos)));
        foreach (var destructible in nearest)
        {
            if (Route(player, cell => cell == destructible.pos) is { } step)
            {
                return step;
            }
        }
        return null;
    }

    private Vector2Int? Towards(Player player, Func<Vector2Int, bool> isGoal, string what, out string why)
    {
        why = "";
        if (Route(player, isGoal) is { } step)
        {
            return step;
        }
        why = $"no way from {player.pos} to {what}";
        return null;
    }

    /// <summary>The first step of the way; a snail in its shell in the way is waited out.</summary>
    private Vector2Int? Route(Player player, Func<Vector2Int, bool> isGoal)
    {
        // Tunnelroots left alone are taken again when there is no other way.
        if ((FloorRoutes.FirstStepTowards(floor, player.pos, isGoal, tunnels, refused) ?? FloorRoutes.FirstStepTowards(floor, player.pos, isGoal, refused: refused)) is not { } route)
        {
            return null;
        }
        return floor.bodies[player.pos + route.step] is AIActor blocker && InShell(blocker) ? Vector2Int.zero : route.step;
    }

    private IEnumerable<Vector2Int> Neighbours(Vector2Int cell) =>
        FloorRoutes.Steps.Select(step => cell + step).Where(floor.InBounds);
}
