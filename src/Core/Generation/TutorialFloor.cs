using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Creatures.Bats;
using Cavebloom.Core.Content.Creatures.Blobs;
using Cavebloom.Core.Content.Creatures.Jackals;
using Cavebloom.Core.Content.Grasses.Astoria;
using Cavebloom.Core.Content.Grasses.Guardleaf;
using Cavebloom.Core.Content.Plants.BerryBush;
using Cavebloom.Core.Generation.EncounterCatalogue;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Run;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Generation;

/// <summary>
/// The tutorial run's home: a fixed strip of five rooms that teach moving, breaking rubble, fighting, guarding,
/// harvesting and planting, ending at a downstairs that ends the tutorial instead of going deeper. Only the wall
/// bumps and the water vary with the run seed. Never saved, which is how a tutorial run is told apart.
/// </summary>
public sealed class TutorialFloor : Floor
{
    /// <summary>Present once the tutorial has been finished; the title and the prologue only ask whether it exists.</summary>
    public const string HasSeenPrologueKey = "hasSeenPrologue";

    public static readonly Vector2Int PlayerStart = new(2, 4);

    private const int Width = 73;
    private const int Height = 9;
    private const int Row = 4;

    public readonly BerryBush berryBush;
    public readonly Blob blob;
    /// <summary>The left arm of the plus of guardleaves before the jackals' room.</summary>
    public readonly Guardleaf guardleaf;
    public readonly List<Actor> jackals;
    public readonly Bat bat;
    public readonly Astoria astoria;
    public readonly Room portRoom = new(new Vector2Int(0, 0), new Vector2Int(5, 8));
    public readonly Room blobRoom = new(new Vector2Int(10, 1), new Vector2Int(21, 7));
    public readonly Room dogsRoom = new(new Vector2Int(25, 1), new Vector2Int(39, 7));
    public readonly Room bushRoom = new(new Vector2Int(43, 1), new Vector2Int(50, 7));
    public readonly Room endRoom = new(new Vector2Int(54, 1), new Vector2Int(64, 7));

    /// <summary>Raised at the player's first choice after taking the tutorial's downstairs.</summary>
    public event Action? OnTutorialEnded;

    // The turn engine whose next choice ends the tutorial; set once.
    private TurnManager? endsAtChoiceOf;

    public TutorialFloor() : base(-1, Width, Height)
    {
        foreach (var cell in this.EnumerateFloor())
        {
            Put(new Wall(cell));
        }
        CarveRooms();
        FloorUtils.NaturalizeEdges(this);
        // A wall bump may have closed the cell in front of the plug.
        Put(new Ground(new Vector2Int(blobRoom.max.x, Row)));
        PutAll(new Rubble(new(7, Row)), new Rubble(new(8, Row)), new Rubble(new(9, 3)), new Rubble(new(9, Row)), new Rubble(new(9, 5)));

        blob = new Blob(blobRoom.center);
        Put(blob);
        var jackalColumn = dogsRoom.min.x + 6;
        jackals = [new Jackal(new(jackalColumn, Row)), new Jackal(new(jackalColumn, 5)), new Jackal(new(jackalColumn, 3))];
        PutAll(jackals);
        guardleaf = PutGuardleafPlus(new Vector2Int(dogsRoom.min.x - 1, Row));
        astoria = new Astoria(new Vector2Int(dogsRoom.max.x, 5));
        Put(astoria);

        Put(new Soil(bushRoom.center));
        Put(new Soil(new Vector2Int(49, Row)));
        berryBush = new BerryBush(bushRoom.center);
        berryBush.GoNextStage();
        Put(berryBush);
        Encounters.AddWater(this, bushRoom);
        Encounters.FillWithSoftGrass(this, endRoom);

        Put(new Blob(endRoom.center));
        Put(new Blob(endRoom.center + Vector2Int.up));
        bat = new Bat(new Vector2Int(58, 2));
        Put(bat);
        PlaceDownstairs(new Vector2Int(endRoom.max.x, Row));
        FloorUtils.TidyUpAroundStairs(this);
    }

    /// <summary>
    /// The port room runs into the left border, so the strip's left end is open ground; the blob room is reached
    /// by a one-cell passage, and its wide corridor onward is plugged with a rubble between two walls.
    /// </summary>
    private void CarveRooms()
    {
        FloorUtils.CarveGround(this, this.EnumerateRoom(portRoom));
        FloorUtils.CarveGround(this, this.EnumerateLine(portRoom.center, blobRoom.center));
        FloorUtils.CarveGround(this, this.EnumerateRoom(blobRoom));
        FloorUtils.CarveGround(this, FloorUtils.Line3x3(this, blobRoom.center, dogsRoom.center));
        var plug = blobRoom.max.x + 1;
        Put(new Wall(new Vector2Int(plug, 3)));
        Put(new Rubble(new Vector2Int(plug, Row)));
        Put(new Wall(new Vector2Int(plug, 5)));
        FloorUtils.CarveGround(this, this.EnumerateRoom(dogsRoom));
        FloorUtils.CarveGround(this, FloorUtils.Line3x3(this, dogsRoom.center, bushRoom.center));
        FloorUtils.CarveGround(this, this.EnumerateRoom(bushRoom));
        FloorUtils.CarveGround(this, FloorUtils.Line3x3(this, bushRoom.center, endRoom.center));
        FloorUtils.CarveGround(this, this.EnumerateRoom(endRoom));
    }

    /// <summary>Centre, below, above, left, right; the left one is the guardleaf the tutorial points at.</summary>
    private Guardleaf PutGuardleafPlus(Vector2Int center)
    {
        var left = new Guardleaf(center + Vector2Int.left);
        PutAll(new Guardleaf(center), new Guardleaf(center + Vector2Int.up), new Guardleaf(center + Vector2Int.down),
            left, new Guardleaf(center + Vector2Int.right));
        return left;
    }

    /// <summary>
    /// The tutorial is over: no floor change and no checkpoint. It ends at the player's next choice, once the step
    /// that took the stairs has finished, and only once: what ends it leaves the scene.
    /// </summary>
    public override void PlayerGoDownstairs()
    {
        var preferences = GamePreferences.current;
        preferences.SetInt(HasSeenPrologueKey, 1);
        preferences.Save();
        if (endsAtChoiceOf == null)
        {
            endsAtChoiceOf = GameModel.RequireMain().turnManager;
            endsAtChoiceOf.OnPlayersChoice += EndTutorial;
        }
    }

    private void EndTutorial()
    {
        endsAtChoiceOf!.OnPlayersChoice -= EndTutorial;
        OnTutorialEnded?.Invoke();
    }
}
