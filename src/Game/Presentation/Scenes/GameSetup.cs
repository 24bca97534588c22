using System.Globalization;
using Cavebloom.Engine;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Audio;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Presentation.Ui.Hud;
using Cavebloom.Game.Presentation.Ui.Popup;
using Cavebloom.Game.Presentation.Views;
using Cavebloom.Game.Presentation.Views.Tiles;

namespace Cavebloom.Game.Presentation.Scenes;

/// <summary>Readies a world for the game: the culture its numbers are written in, its pictures, layers, templates, audio mixer and scenes.</summary>
internal static class GameSetup
{
    /// <param name="nextRunSeed">Played by the title's next New Game when it holds a seed, so that a run can be played again.</param>
    public static void Install(World world, NextRunSeed? nextRunSeed = null) => Install(world, GameArt.Build(), nextRunSeed);

    /// <param name="atlas">The game's pictures, from <see cref="GameArt.Build"/>.</param>
    /// <param name="nextRunSeed">Played by the title's next New Game when it holds a seed, so that a run can be played again.</param>
    public static void Install(World world, SpriteAtlas atlas, NextRunSeed? nextRunSeed = null)
    {
        // Numbers read the same on every machine: a decimal point and a plain minus sign, whatever the user's culture.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        world.atlas = atlas;
        world.resources.Register(MasterSpriteAtlas.ResourceName, atlas);
        world.sortingLayers.Define(SortingLayers.Default, TileController.StatusesLayer, EffectTemplates.WorldTextLayer);
        // The tiles and what lies on them (wall faces, blood) seldom change from one frame to the next.
        world.KeepDrawnUpTo(SortingLayers.Default, EntityTemplates.TilePartOrder);
        EntityTemplates.Register(world);
        EffectTemplates.Register(world);
        UiTemplates.Register(world);
        HudTemplates.Register(world);
        GameMixer.Register(world);
        world.scenes.Register(IntroScene.Name, scene => IntroScene.Build(scene, nextRunSeed));
        world.scenes.Register(GameScene.Name, GameScene.Build);
        world.scenes.Register(GameOverScene.Name, GameOverScene.Build);
    }
}
