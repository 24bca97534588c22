using Cavebloom.Engine.Rendering;
using static Cavebloom.Game.Presentation.Ui.Info.IconShapes;

namespace Cavebloom.Game.Presentation.Ui.Info;

/// <summary>The item and status icons in the atlas, each outlined so it reads on any slot or panel.</summary>
internal static class IconArt
{
    public static void AddTo(SpriteAtlasBuilder builder)
    {
        foreach (var (name, draw) in ItemIcons.All.Concat(StatusIcons.All))
        {
            builder.Add(name, Outlined(draw()));
        }
    }
}
