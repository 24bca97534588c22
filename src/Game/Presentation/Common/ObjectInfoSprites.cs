using Cavebloom.Core.Common;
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
        public Sprite? sprite => Find(info);

        public static Sprite? GetSpriteFor(object obj) => ObjectInfo.InfoFor(obj).sprite;
    }

    private static Sprite? Find(ObjectInfo info)
    {
        if (info.spriteName is not { } name)
        {
            return null;
        }
        if (Found.TryGet(info, out var known))
        {
            return known;
        }
        var sprite = MasterSpriteAtlas.atlas.GetSprite(name);
        if (sprite == null)
        {
            Log.Warning("Couldn't find sprite in Atlas " + name);
            sprite = GameWorld.current.resources.Load<Sprite>(name);
            if (sprite == null)
            {
                Log.Warning("Couldn't find sprite Resource " + name);
                return null;
            }
        }
        Found.Set(info, sprite);
        return sprite;
    }
}
