/*
 * Links a signpost tile to its highlight and its popup. Both input handlers only ask the model to
 * show the sign; the popup opens in HandleRead, when the model raises OnRead. Start subscribes to
 * that event and OnDestroy unsubscribes, so the model does not keep calling a destroyed view.
 */
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Presentation.Input;
using Cavebloom.Game.Presentation.Ui.Popup;

namespace Cavebloom.Game.Presentation.Views.Tiles;

/// <summary>A tip on the ground: highlighted until read, read from the on-top button or by a tap.</summary>
internal sealed class SignpostController : TileController, IOnTopActionHandler, ITapHandler
{
    /// <summary>
    /// Must match the name the instantiated "Highlight" template gets, because HandleOnTopAction
    /// finds the child by it.
    /// </summary>
    public const string HighlightCopy = "Highlight(Clone)";

    private Signpost signpost => (Signpost)tile;

    protected override void Start()
    {
        base.Start();
        signpost.OnRead += HandleRead;
        if (!signpost.hasRead)
        {
            TemplateCache.Effects.Instantiate(world, "Highlight", transform);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The type test also fails on a null tile, which the signpost property would let through
        // to a null dereference.
        if (tile is Signpost watched)
        {
            watched.OnRead -= HandleRead;
        }
    }

    private void HandleRead(string text) => Popups.Create(world, "Tip", "", "\n" + text, "", null, null, null, null);

    public string OnTopActionName => "Read";

    public void HandleOnTopAction()
    {
        signpost.ShowSignpost();
        // Once the fade component is there, another press during the fade does not add a second
        // one.
        if (transform.Find(HighlightCopy) is { } highlight && highlight.gameObject.GetComponent<FadeThenDestroy>() == null)
        {
            highlight.gameObject.AddComponent<FadeThenDestroy>();
        }
    }

    public void Tapped() => signpost.ShowSignpost();
}
