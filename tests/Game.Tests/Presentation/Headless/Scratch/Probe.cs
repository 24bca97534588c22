/*
 * Plays from the title into the tutorial and writes the camera, the highlight sprites, the draw
 * counts and the layout faults to the test output, for a person to read. It makes no assertions of
 * its own.
 */
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Input;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Presentation.Tutorial;
using Cavebloom.Game.Presentation.Views.Floors;
using Cavebloom.Game.Tests.Support;
using Xunit.Abstractions;

namespace Cavebloom.Game.Tests.Presentation.Headless.Scratch;

[Collection(WindowCollection.Name)]
public sealed class Probe(ITestOutputHelper output)
{
    [Fact]
    public void Show()
    {
        using var data = new TestData(true);
        using var game = new HeadlessGame(null, 1920, 1080);
        game.world.scenes.LoadScene(IntroScene.Name);
        game.Frames(3);
        // Return is tapped again and again, because several prologue pages must be completed and
        // turned before the tutorial floor becomes current; the limit is 30 seconds.
        game.Until(() => { game.Tap(Key.Enter); return FloorController.current is TutorialFloorController; }, TimeSpan.FromSeconds(30), "t");
        game.Seconds(3);
        var cam = game.world.mainCamera!;
        output.WriteLine($"camera {cam.transform.position} size {cam.orthographicSize} player {GameModel.main!.player!.pos}");
        foreach (var r in FloorController.current!.GetComponentsInChildren<SpriteRenderer>(true))
        {
            if (r.gameObject.name.StartsWith("Highlight"))
            {
                // Rounding turns a sprite's world position into its nearest cell, so (4.9, 4.1)
                // reads tile (5, 4).
                var tile = GameModel.main!.currentFloor.tiles[new Platform.Geometry.Vector2Int((int)MathF.Round(r.transform.position.X), (int)MathF.Round(r.transform.position.Y))];
                output.WriteLine($"{r.gameObject.name} at {r.transform.position} mask {r.maskInteraction} enabled {r.isActiveAndEnabled} tile {tile?.visibility} sprite {r.sprite?.name}");
            }
        }
        output.WriteLine($"sprites {game.backend.recorder.sprites.Count} world {game.backend.recorder.worldDraws}");
        // Faults are only printed, so finding some does not fail the run.
        foreach (var f in LayoutRules.FaultsIn(game, true)) output.WriteLine(f);
    }
}
