using System.Numerics;
using Cavebloom.Core.Common;
using Cavebloom.Game.Presentation.Ui.Popup;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Presentation.Common;

/// <summary>The view helpers the model calls: popups, the message line, the pulse of a named interface object, flying sprites.</summary>
internal sealed class GameViewBridge : IViewBridge
{
    public void ShowPopup(string title, string category, string info, string flavor) =>
        Popups.Create(title, category, info, flavor, null, null, null, null);

    public void ShowMessage(string text) => Messages.Create(text);

    public void Pulse(string objectName) => GameWorld.current.Find(objectName)?.AddComponent<PulseAnimation>().Larger();

    public void FlySprite(string spriteName, Vector2Int fromCell, string hudTarget) =>
        SpriteFlyAnimation.Create(MasterSpriteAtlas.atlas[spriteName], new Vector3(fromCell.x, fromCell.y, 0), GameWorld.current.Find(hudTarget));
}
