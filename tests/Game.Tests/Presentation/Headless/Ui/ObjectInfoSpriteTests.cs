/*
 * Checks how ObjectInfo leads from a model object to its sprite: a wall gets its atlas sprite, a
 * ground gets null quietly, and a name that is found nowhere gets null with warnings.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Game.Tests.Presentation.Headless.Ui;

[Collection(WindowCollection.Name)]
public sealed class ObjectInfoSpriteTests
{
    [Fact]
    public void Pictures_come_from_the_atlas_a_record_without_a_name_has_none_and_a_missing_one_warns_each_time()
    {
        using var data = new TestData();
        using var log = new LogRecorder();
        using var game = new HeadlessGame();
        game.Show(TinyRun.Make("#####", "#@..#", "#####"));
        var cell = new Vector2Int(1, 1);

        Assert.Equal("wall", ObjectInfo.GetSpriteFor(game.world, new Wall(cell))!.name);
        Assert.Null(ObjectInfo.GetSpriteFor(game.world, new Ground(cell)));
        // Has to stand before the lookups of the unknown name, because the recorder keeps the
        // messages of the whole test.
        Assert.DoesNotContain(log.all, l => l.level == LogLevel.Warning);

        var undrawn = new ObjectInfo("undrawn", "", "");
        Assert.Null(undrawn.SpriteIn(game.world));
        Assert.Null(undrawn.SpriteIn(game.world));
        // Two lookups leave four warnings, an atlas one and a resource one for each call, so the
        // failure is reported again the second time.
        var warnings = log.all.Where(l => l.level == LogLevel.Warning).Select(l => l.message).ToList();
        Assert.Equal(["Couldn't find sprite in Atlas undrawn", "Couldn't find sprite Resource undrawn",
            "Couldn't find sprite in Atlas undrawn", "Couldn't find sprite Resource undrawn"], warnings);
    }
}
