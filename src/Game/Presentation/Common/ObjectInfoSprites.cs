using Cavebloom.Core.Common;
using Cavebloom.Engine;
using Cavebloom.Engine.Rendering;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Game.Presentation.Common;

/// <summary>The picture of a display record: from the master atlas, else a sprite resource of that name.</summary>
internal static class ObjectInfoSprites
{
    private static readonly PerWorldCache<ObjectInfo, Sprite> Found = new();

    extension(ObjectInfo info)
    {
        /// <summary>Null without a sprite name; a picture missing everywhere is looked for again next time.</summary>
        public Sprite? SpriteIn(World world) => Find(world, info);

        public static Sprite? GetSpriteFor(World world, object obj) => ObjectInfo.InfoFor(obj).SpriteIn(world);
    }

    private static Sprite? Find(World world, ObjectInfo info)
    {
        if (info.spriteName is not { } name)
        {
            return null;
        }
        if (Found.TryGet(world, info, out var known))
        {
            return known;
        }
        var sprite = MasterSpriteAtlas.Of(world).GetSprite(name);
        if (sprite == null)
        {
            Log.Warning("Couldn't find sprite in Atlas " + name);
            sprite = world.resources.Load<Sprite>(name);
            if (sprite == null)
            {
                Log.Warning("Couldn't find sprite Resource " + name);
                return null;
            }
        }
        Found.Set(world, info, sprite);
        return sprite;
    }
}
