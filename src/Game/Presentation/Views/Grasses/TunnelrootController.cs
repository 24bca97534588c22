/*
 * Shows the tunnelroot's state at start without a transition, then plays one whenever
 * OnOpenChanged reports a change that the picture does not show yet.
 */
using Cavebloom.Core.Content.Grasses.Tunnelroot;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.Routines;
using Cavebloom.Game.Presentation.Common;

namespace Cavebloom.Game.Presentation.Views.Grasses;

/// <summary>A tunnelroot's mouth opens and closes through a middle picture. It keeps the place it was made at and never pulses.</summary>
internal sealed class TunnelrootController : GrassController
{
    private const float SwapSeconds = 0.5f;

    public Sprite? closed;
    public Sprite? middle;
    public Sprite? open;
    public SpriteRenderer? sr;

    private Coroutine? swap;

    private Tunnelroot tunnelroot => (Tunnelroot)grass;

    protected override void Start()
    {
        sr = GetComponent<SpriteRenderer>();
        tunnelroot.OnOpenChanged += HandleOpenChanged;
        if (sr != null)
        {
            sr.sprite = tunnelroot.isOpen ? open : closed;
        }
    }

    protected override void OnDestroy()
    {
        if (grass != null)
        {
            tunnelroot.OnOpenChanged -= HandleOpenChanged;
        }
    }

    private void HandleOpenChanged(bool isOpen)
    {
        var wanted = isOpen ? open : closed;
        // With the wanted picture already up, there is nothing to play.
        if (sr == null || sr.sprite == wanted)
        {
            return;
        }
        // The earlier swap is stopped first, so that two routines never write to the same
        // renderer. The new one starts from the opposite picture, even if the last was cut off
        // midway.
        StopCoroutine(swap);
        swap = StartCoroutine(Transitions.SpriteSwap(sr, SwapSeconds, isOpen ? closed : open, middle, wanted));
    }
}
