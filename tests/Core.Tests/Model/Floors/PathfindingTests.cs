/*
 * Checks path finding in two ways. Small drawn maps state the exact expected path with markers,
 * which ReadMarkers turns into a start, a goal and numbered cells while placing the bodies. Then
 * random maps compare the floor's FindPath with PlainListSearch, a slow and simple search in which
 * the choice between equal candidates is easy to follow. Paths must agree cell by cell and not
 * merely in length, so the way ties are broken is part of what is checked. Further tests cover
 * cells off the floor, tiles changed between searches, and a manager created without its
 * constructor.
 */
using System.Runtime.CompilerServices;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Model.Floors;

public class PathfindingTests
{
    /// <summary>
    /// Maps drawn with markers over the text-map symbols: 'S' start, 'G' goal, 'X' start and goal at once,
    /// '@' goal with a body on it, 'W' goal that is a wall, 'b' a body, '1'–'9' the expected cells before the goal.
    /// </summary>
    public static TheoryData<string, bool, bool, string[]> Maps => new()
    {
        { "three cells in a straight line", false, true, new[] { "S12G" } },
        { "start is the goal", false, false, new[] { "..X.." } },
        { "the goal is walled off", false, false, new[] { "S.#G" } },
        { "a body on the goal blocks it", false, false, new[] { "S.@" } },
        { "a body on the goal pretended away", true, true, new[] { "S1@" } },
        { "a wall goal is out of reach", false, false, new[] { "S.W" } },
        { "a wall goal pretended empty", true, true, new[] { "S1W" } },
        { "a wall goal next to a walled-in start pretended empty", true, true, new[] { "#W#", "#S#", "###" } },
        { "a wall goal whose open neighbours lie beyond a wall stays out of reach pretended empty", true, false, new[] { "S.#W." } },
        { "a goal in a pocket that only diagonal steps join", false, true, new[] { "S##", "#1#", "##G" } },
        { "a diagonal step squeezes between walls touching at a corner", false, true, new[] { "#G", "S#" } },
        { "a diagonal step squeezes between bodies", false, true, new[] { "bG", "Sb" } },
        { "a wall line is passed through its gap", false, true, new[] { "G54..", "###3#", "S12.." } },
        { "a body in the way is walked around", false, true, new[] { ".1.", "SbG" } },
        { "of two equal ways the one whose first step has the smaller estimate wins", false, true, new[] { "..G", "S1." } },
    };

    [Theory]
    [MemberData(nameof(Maps))]
    public void Paths_on_drawn_maps(string situation, bool pretendTargetEmpty, bool hasPath, string[] drawing)
    {
        // The text map does not get the markers themselves, so they are first turned into plain
        // wall or ground symbols. Bodies are added afterwards by ReadMarkers.
        using var run = new TestRun(drawing.Select(row => new string(row.Select(TextMapSymbol).ToArray())).ToArray());
        var (start, goal, numbered) = ReadMarkers(run, drawing);
        // A path leaves out the start and includes the goal. A start that is also the goal
        // therefore gives the same empty list as a goal out of reach, which is why its row says
        // there is no path.
        var expected = hasPath ? numbered.Append(goal).ToList() : new List<Vector2Int>();

        var path = run.floor.FindPath(start, goal, pretendTargetEmpty);

        Assert.True(expected.SequenceEqual(path), $"{situation}: expected [{string.Join(" ", expected)}], got [{string.Join(" ", path)}]");
    }

    [Fact]
    public void A_cell_outside_the_floor_has_no_path_to_or_from_it()
    {
        using var run = new TestRun("...", "...");
        // Pretending the target empty lifts the check for an obstacle, but there is no tile here
        // to walk to.
        Assert.Empty(run.floor.FindPath(new Vector2Int(0, 0), new Vector2Int(3, 0), pretendTargetEmpty: true));
        Assert.Empty(run.floor.FindPath(new Vector2Int(-1, 0), new Vector2Int(2, 0)));
    }

    [Fact]
    public void A_tile_put_or_taken_between_searches_counts_in_the_next_one()
    {
        using var run = new TestRun("..#..");
        var (start, goal) = (new Vector2Int(0, 0), new Vector2Int(4, 0));
        Assert.Empty(run.floor.FindPath(start, goal));

        // Putting ground over the wall opens the corridor, and the path is then the four cells
        // after the start. Blocking it again further on shows that no search relies on tiles
        // remembered from an earlier one.
        run.floor.Put(new Ground(new Vector2Int(2, 0)));
        Assert.Equal(4, run.floor.FindPath(start, goal).Count);

        run.floor.Put(new Wall(new Vector2Int(3, 0)));
        Assert.Empty(run.floor.FindPath(start, goal));
    }

    [Fact]
    public void A_search_after_a_load_builds_fresh_tables_and_finds_the_same_path()
    {
        using var run = new TestRun("....", ".##.", "....");
        var expected = run.floor.FindPath(new Vector2Int(0, 1), new Vector2Int(3, 1));
        // What a loader leaves: the saved floor field set, no constructor run, the work tables absent.
        var loaded = (PathfindingManager)RuntimeHelpers.GetUninitializedObject(typeof(PathfindingManager));
        // GetField without flags finds public fields only. If floor became private or a property,
        // the lookup would give null and this line would throw.
        typeof(PathfindingManager).GetField(nameof(PathfindingManager.floor))!.SetValue(loaded, run.floor);

        Assert.Equal(expected, loaded.FindPathDynamic(new Vector2Int(0, 1), new Vector2Int(3, 1), false));
        // The way around the two walls takes three steps, two of them diagonal. The count also
        // rules out that two empty paths were compared above.
        Assert.Equal(3, expected.Count);
    }

    [Fact]
    public void The_heap_search_returns_the_paths_of_the_plain_list_search_on_random_maps()
    {
        // Maps, weights, bodies and search pairs all draw from this one seeded generator. Adding
        // or reordering a draw changes everything after it, including how often a path is found.
        var random = new System.Random(20240611);
        // 300 maps with 12 pairs make 3600 searches, so the number of paths found must lie between
        // 900 and 2700 + 720 = 3420.
        var searches = 0;
        var found = 0;
        for (var map = 0; map < 300; map++)
        {
            using var run = new TestRun(RandomRows(random));
            var floor = run.floor;
            // Even maps keep the ordinary ground and odd ones get uneven weights, so both equal
            // and differing step costs are compared.
            if (map % 2 == 1)
            {
                PutRandomWeights(floor, random);
            }
            PutRandomBodies(floor, random);
            for (var pair = 0; pair < 12; pair++)
            {
                // Neither end is checked: a wall, an occupied cell or the same cell twice may come
                // up, and both searches must agree on those as well.
                var start = new Vector2Int(random.Next(floor.width), random.Next(floor.height));
                var goal = new Vector2Int(random.Next(floor.width), random.Next(floor.height));
                var pretend = random.Next(2) == 0;

                // Both searches run on the same unchanged floor; the body is moved after the
                // comparison.
                var expected = PlainListSearch.FindPath(floor, start, goal, pretend);
                var actual = floor.FindPath(start, goal, pretend);

                Assert.True(expected.SequenceEqual(actual),
                    $"map {map}, {start} to {goal}, pretend {pretend}: expected [{string.Join(" ", expected)}], got [{string.Join(" ", actual)}]");
                searches++;
                found += expected.Count > 0 ? 1 : 0;
                // The floor changes between searches, as it does between turns: the next search must see it as it is.
                MoveRandomBody(floor, random);
            }
        }
        // The comparison means something only if both outcomes occur often.
        Assert.InRange(found, searches / 4, searches * 3 / 4 + searches / 5);
    }

    /// <summary>
    /// Markers for a start, a goal, a body or a path cell stand on ground, and W stands on a wall.
    /// Other symbols pass through unchanged.
    /// </summary>
    private static char TextMapSymbol(char marker) => marker switch
    {
        'W' => '#',
        'S' or 'G' or 'X' or '@' or 'b' or >= '1' and <= '9' => '.',
        _ => marker,
    };

    /// <summary>
    /// Places the marked bodies as a side effect, so it must run before the search. A drawing
    /// without a start or a goal fails at the end, when the missing value is read.
    /// </summary>
    private static (Vector2Int start, Vector2Int goal, List<Vector2Int> numbered) ReadMarkers(TestRun run, string[] drawing)
    {
        Vector2Int? start = null, goal = null;
        // Sorted by digit, so the cells come out in walking order wherever they appear in the
        // drawing. A digit used twice would keep just the later cell.
        var numbered = new SortedDictionary<char, Vector2Int>();
        for (var row = 0; row < drawing.Length; row++)
        {
            for (var x = 0; x < drawing[row].Length; x++)
            {
                // Drawings are written top row first while y grows upwards: of three rows, row 0
                // is y = 2 and row 2 is y = 0.
                var cell = new Vector2Int(x, drawing.Length - 1 - row);
                var marker = drawing[row][x];
                if (marker is 'S' or 'X')
                {
                    start = cell;
                }
                if (marker is 'G' or 'X' or '@' or 'W')
                {
                    goal = cell;
                }
                if (marker is '@' or 'b')
                {
                    run.floor.Put(new TestActor(cell));
                }
                if (marker is >= '1' and <= '9')
                {
                    numbered[marker] = cell;
                }
            }
        }
        return (start!.Value, goal!.Value, numbered.Values.ToList());
    }

    /// <summary>
    /// Sides run from 2 to 21, because the upper bound is exclusive. The wall chance is drawn once
    /// per map and stays below 0.4, so maps range from open to cluttered.
    /// </summary>
    private static string[] RandomRows(System.Random random)
    {
        var width = random.Next(2, 22);
        var height = random.Next(2, 22);
        var wallChance = random.NextDouble() * 0.4;
        return Enumerable.Range(0, height)
            .Select(_ => new string(Enumerable.Range(0, width).Select(_ => random.NextDouble() < wallChance ? '#' : '.').ToArray()))
            .ToArray();
    }

    /// <summary>
    /// Step costs use ten times the weight, cut to a whole number: 0.05 becomes 0 and makes a free
    /// step, 0.35 becomes 3 and 2.5 becomes 25. The value 1 stands twice, so it is picked twice as
    /// often as any other.
    /// </summary>
    private static readonly float[] Weights = { 0.05f, 0.35f, 1f, 1f, 1.3f, 2.5f, 7.77f };

    private static void PutRandomWeights(Floor floor, System.Random random)
    {
        // The list is copied first, since Put replaces tiles in the grid being walked. Walls are
        // left alone.
        foreach (var ground in floor.tiles.OfType<Ground>().ToList())
        {
            floor.Put(new WeightedGround(ground.pos, Weights[random.Next(Weights.Length)]));
        }
    }

    private static void PutRandomBodies(Floor floor, System.Random random)
    {
        // Free tiles are collected before the first body is placed, and about 8 in 100 of them get
        // one.
        foreach (var tile in floor.tiles.Where(tile => tile.CanBeOccupied()).ToList())
        {
            if (random.NextDouble() < 0.08)
            {
                floor.Put(new TestActor(tile.pos));
            }
        }
    }

    private static void MoveRandomBody(Floor floor, System.Random random)
    {
        var bodies = floor.bodies.ToList();
        var free = floor.tiles.Where(tile => tile.CanBeOccupied()).ToList();
        // With no body or no free tile, nothing moves and no random number is drawn.
        if (bodies.Count > 0 && free.Count > 0)
        {
            bodies[random.Next(bodies.Count)].pos = free[random.Next(free.Count)].pos;
        }
    }

    /// <summary>
    /// Open ground with a weight fixed at creation. It derives from Tile and not from Ground, so a
    /// second pass of PutRandomWeights would not find it.
    /// </summary>
    private sealed class WeightedGround : Tile
    {
        private readonly float weight;

        public WeightedGround(Vector2Int pos, float weight) : base(pos)
        {
            this.weight = weight;
        }

        public override float BasePathfindingWeight() => weight;
    }

    /// <summary>The search step by step as the rules state it: a plain open list scanned in full, and tables with defaults.</summary>
    private static class PlainListSearch
    {
        public static List<Vector2Int> FindPath(Floor floor, Vector2Int startPos, Vector2Int targetPos, bool pretendTargetEmpty)
        {
            var startNode = floor.tiles[startPos];
            var targetNode = floor.tiles[targetPos];
            // The position lookup gives null off the floor, and either end missing means there is
            // no path.
            if (startNode == null || targetNode == null)
            {
                return new List<Vector2Int>();
            }
            // Order matters: new tiles go to the end, so on a complete tie the tile that was
            // opened first is expanded first.
            var openSet = new List<Tile> { startNode };
            var closedSet = new HashSet<Tile>();
            var gCosts = new Dictionary<Tile, int>();
            var hCosts = new Dictionary<Tile, int>();
            var parents = new Dictionary<Tile, Tile>();
            // A tile without an entry counts as 0. The start relies on this, as its costs are
            // never written.
            int G(Tile tile) => gCosts.GetValueOrDefault(tile);
            int H(Tile tile) => hCosts.GetValueOrDefault(tile);
            while (openSet.Count > 0)
            {
                var current = openSet[0];
                foreach (var candidate in openSet.Skip(1))
                {
                    var f = G(candidate) + H(candidate);
                    var currentF = G(current) + H(current);
                    // A candidate wins with a smaller total, or with an equal total and a smaller
                    // estimate: cost 20 with estimate 10 beats cost 10 with estimate 20. If both
                    // are equal, the earlier tile stays.
                    if (f < currentF || f == currentF && H(candidate) < H(current))
                    {
                        current = candidate;
                    }
                }
                openSet.Remove(current);
                closedSet.Add(current);
                // The goal is tested when it is taken out and not when it is first seen, so a
                // cheaper way found in the meantime can still replace its parent.
                if (current == targetNode)
                {
                    var path = new List<Vector2Int>();
                    // Walks back along the parents and stops before adding the start. If start and
                    // goal are the same tile, the loop does not run and the path is empty.
                    for (var tile = targetNode; tile != startNode; tile = parents[tile])
                    {
                        path.Add(tile.pos);
                    }
                    path.Reverse();
                    return path;
                }
                foreach (var neighbour in floor.GetAdjacentTiles(current.pos))
                {
                    var isFreeTarget = pretendTargetEmpty && neighbour.pos == targetPos;
                    // The current tile is among its own adjacent tiles and is skipped here because
                    // it has just been closed. A closed tile is never opened again, even if a
                    // cheaper way to it turns up.
                    if (closedSet.Contains(neighbour) || !isFreeTarget && !neighbour.CanBeOccupied())
                    {
                        continue;
                    }
                    // A goal pretended empty costs as much as weight 1, whatever its tile or a
                    // body on it would add.
                    var weight = isFreeTarget ? 1f : neighbour.GetPathfindingWeight();
                    // The product is cut to a whole number before it is multiplied by the
                    // distance, so weight 2.5 gives 25 times the distance. The estimate below is
                    // the bare distance, not scaled by ten.
                    var newCost = G(current) + (int)(float)(weight * 10f) * PathfindingManager.GetDistance(current.pos, neighbour.pos);
                    // An unseen tile has cost 0 and would fail the first comparison, so the second
                    // condition lets it in. A tile already open is updated for a strictly lower
                    // cost, so the first of two equal ways keeps its parent.
                    if (newCost < G(neighbour) || !openSet.Contains(neighbour))
                    {
                        gCosts[neighbour] = newCost;
                        hCosts[neighbour] = PathfindingManager.GetDistance(neighbour.pos, targetNode.pos);
                        parents[neighbour] = current;
                        // A tile that got cheaper keeps its old place in the list, which can
                        // decide a later tie.
                        if (!openSet.Contains(neighbour))
                        {
                            openSet.Add(neighbour);
                        }
                    }
                }
            }
            // The open tiles ran out without the goal being taken, so it cannot be reached.
            return new List<Vector2Int>();
        }
    }
}
