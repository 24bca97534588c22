using Cavebloom.Core.Model.Floors;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Presentation.Input;

namespace Cavebloom.Game.Presentation.Views.Tiles;

/// <summary>A tip on the ground: highlighted until read, read from the on-top button or by a tap.</summary>
internal sealed class SignpostController : TileController, IOnTopActionHandler, ITapHandler
{
    public const string HighlightCopy = "Highlight(Clone)";

    private Signpost signpost => (Signpost)tile;

    protected override void Start()
    {
        base.Start();
        if (!signpost.hasRead)
        {
            TemplateCache.Effects.Instantiate("Highlight", transform);
        }
    }

    public string OnTopActionName => "Read";

    public void HandleOnTopAction()
    {
        signpost.ShowSignpost();
        if (transform.Find(HighlightCopy) is { } highlight && highlight.gameObject.GetComponent<FadeThenDestroy>() == null)
        {
            highlight.gameObject.AddComponent<FadeThenDestroy>();
        }
    }

    public void Tapped() => signpost.ShowSignpost();
}
