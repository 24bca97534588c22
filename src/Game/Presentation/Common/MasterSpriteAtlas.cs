using Cavebloom.Engine;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Game.Presentation.Common;

/// <summary>The game's one sprite atlas, registered as a resource when the game is set up.</summary>
internal static class MasterSpriteAtlas
{
    public const string ResourceName = "Master Sprite Atlas";

    private static readonly PerWorldCache<string, SpriteAtlas> Loaded = new();

    public static SpriteAtlas Of(World world) => Loaded.GetOrAdd(world, ResourceName, world,
        static (name, w) => w.resources.Load<SpriteAtlas>(name) ?? w.atlas);
}
