/*
 * Checks floors cut into many rooms by repeated splitting: which rooms receive which draws, where
 * the stairs go, how corridors join the tree, and when an attempt fails. Recording bags stand in
 * for real encounters, so the log of draws can be compared with the rooms the builder reports. The
 * rooms of a floor are the leaves of its split tree, and the upstairs, downstairs and reward rooms
 * are told apart because each is treated differently.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Generation;

public class MultiRoomFloorTests
{
    [Fact]
    public void Every_room_gets_its_draws_but_the_upstairs_room_no_creatures_and_the_reward_room_only_its_reward()
    {
        using var run = new TestRun();
        for (var seed = 0; seed < 10; seed++)
        {
            var bands = new RecordingBands();
            var generator = GeneratedFloors.For(1);
            generator.EncounterGroup = bands.group;
            // The generator is made first because making it reseeds the stream; the loop's seed
            // would otherwise be lost.
            MyRandom.SetSeed(seed);

            var floor = generator.generateMultiRoomFloor(30, 24, 24, 12, true, [bands.Recorder("special")]);

            var (up, down) = (floor.upstairsRoom!, floor.downstairsRoom!);
            var reward = Assert.Single(bands.RoomsOf("Rewards"));
            Assert.DoesNotContain(reward, new[] { up, down });
            Assert.Contains(reward, floor.rooms!);
            // These comparisons check order as well as membership, so the draws must follow the
            // order of the floor's room list.
            Assert.Equal(floor.rooms!.Where(room => room != up && room != down && room != reward), bands.RoomsOf("Spice"));
            Assert.Equal(floor.rooms!.Where(room => room != up && room != reward), bands.RoomsOf("Mobs"));
            // Grass goes by tree node and not by room: Traverse also yields inner nodes, so a node
            // at depth 2 or deeper gets its own draw even when it was split further.
            Assert.Equal(floor.root!.Traverse().Where(node => node.depth >= 2), bands.RoomsOf("Grasses"));
            Assert.Equal(new[] { down }, bands.RoomsOf("special"));
            Assert.Equal("special", bands.bagsDrawn.Last());
            Assert.Contains(floor.EnumerateRoomTiles(reward), tile => tile is FancyGround);
        }
    }

    [Fact]
    public void The_upstairs_goes_in_the_room_nearest_the_top_left_corner_and_the_downstairs_in_the_farthest()
    {
        using var run = new TestRun();
        for (var seed = 0; seed < 30; seed++)
        {
            MyRandom.SetSeed(seed);
            var floor = FloorGenerator.tryGenerateMultiRoomFloor(29, 24, 20, 10);
            // Measures from (0, height), one step above the top-left cell. On this 20-high floor a
            // top-left corner of (1, 18) gives 1 + 2 = 3. Comparing distances and not rooms lets
            // either of two tied rooms pass.
            int Nearness(Room room) => Util.manhattanDistance(room.getTopLeft - new Vector2Int(0, floor.height));
            var (up, down) = (floor.upstairsRoom!, floor.downstairsRoom!);
            Assert.Equal(floor.rooms!.Min(Nearness), Nearness(up));
            Assert.Equal(floor.rooms!.Max(Nearness), Nearness(down));
            // Each stair stands one cell in from two sides of its room. In a 3 by 3 room that is
            // the centre, which is why the minimum size matters.
            Assert.Equal(new Vector2Int(up.min.x + 1, up.max.y - 1), floor.upstairs!.pos);
            Assert.Equal(new Vector2Int(down.max.x - 1, down.min.y + 1), floor.downstairs!.pos);
            Assert.Equal(floor.root!.Traverse().Where(room => room.isTerminal), floor.rooms);
            Assert.All(floor.rooms!, room => Assert.True(room.width >= 3 && room.height >= 3));
        }
    }

    [Fact]
    public void Corridors_join_each_split_nodes_centre_to_both_childrens_and_the_children_record_each_other()
    {
        MyRandom.SetSeed(3);
        var root = new Room(new Vector2Int(1, 1), new Vector2Int(28, 18));
        root.randomlySplit();
        root.randomlySplit();
        var corridors = FloorGenerator.BSPSiblingRoomConnections(root);
        var (a, b) = (root.split!.Value.a, root.split!.Value.b);
        // Two splits leave two split nodes, the root and one of its children, and each gives two
        // corridors. The root's pair comes first.
        Assert.Equal(4, corridors.Count);
        Assert.Equal((root.center, a.center), corridors[0]);
        Assert.Equal((root.center, b.center), corridors[1]);
        Assert.Equal(new[] { b }, a.connections);
        Assert.Equal(new[] { a }, b.connections);
    }

    [Fact]
    public void A_floor_that_can_give_no_side_room_for_the_reward_fails_its_attempt()
    {
        using var run = new TestRun();
        var generator = GeneratedFloors.For(1);
        generator.EncounterGroup = new RecordingBands().group;
        MyRandom.SetSeed(2);
        // One split gives two rooms, which the stairs take up, so none is left for the reward and
        // the attempt throws.
        Assert.Throws<InvalidOperationException>(() => generator.generateMultiRoomFloor(17, 12, 12, 1, true));
    }
}
