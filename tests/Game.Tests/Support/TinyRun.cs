/*
 * Turns rows of text into a one-floor run and leaves it installed as the main model. Make lays a
 * tile for each cell through TileFor, then adds a jackal where marked, and places the player after
 * the whole floor is tiled.
 */
using Cavebloom.Core.Content.Creatures.FakeWalls;
using Cavebloom.Core.Content.Creatures.FungalColonies;
using Cavebloom.Core.Content.Creatures.Jackals;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Run;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Tests.Support;

/// <summary>
/// A run whose home floor is drawn as text, top row first: '#' wall, '.' ground, ' ' chasm, '~' water,
/// ',' soil, '>' and '<' stairs, '?' a signpost, 'f' a fungal wall, 'o' a hole, '@' the player and 'j' a jackal on ground.
/// </summary>
internal static class TinyRun
{
    public static GameModel Make(params string[] rows)
    {
        var model = new GameModel();
        GameModel.main = model;
        var height = rows.Length;
        // The longest row sets the width; with no rows at all, Max throws.
        var width = rows.Max(r => r.Length);
        var floor = new Floor(0, width, height);
        model.home = floor;
        for (var row = 0; row < height; row++)
        {
            for (var x = 0; x < width; x++)
            {
                // Text runs downwards but y runs upwards: of three rows, row 0 lands at y 2 and
                // row 2 at y 0.
                var cell = new Vector2Int(x, height - 1 - row);
                // Shorter rows are filled out with wall on the right.
                var symbol = x < rows[row].Length ? rows[row][x] : '#';
                floor.Put(TileFor(symbol, cell));
                if (symbol == 'j')
                {
                    floor.Put(new Jackal(cell));
                }
                if (symbol == '@')
                {
                    // With several '@', the last one read becomes the player.
                    model.player = new Player(cell);
                }
            }
        }
        floor.Put(model.player ?? throw new ArgumentException("A tiny run needs an '@' for the player."));
        model.DrainEventQueue();
        return model;
    }

    /// <summary>
    /// Unlisted symbols, including '.', '@' and 'j', give ground, so a mistyped one raises no
    /// error.
    /// </summary>
    private static Tile TileFor(char symbol, Vector2Int cell) => symbol switch
    {
        '#' => new Wall(cell),
        ' ' => new Chasm(cell),
        '~' => new Water(cell),
        ',' => new Soil(cell),
        '>' => new Downstairs(cell),
        '<' => new Upstairs(cell),
        '?' => new Signpost(cell, "A tip."),
        'f' => new FungalWall(cell),
        'o' => new Hole(cell),
        _ => new Ground(cell),
    };
}
