using Cavebloom.Core.Content.Creatures.Snails;
using Cavebloom.Core.Model.Rules.Statuses;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.Routines;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Views.Bodies;

namespace Cavebloom.Game.Presentation.Views.Creatures;

/// <summary>A snail withdraws into its shell, and comes out again, through two pictures in between.</summary>
internal sealed class SnailController : ActorController
{
    private const float SwapSeconds = 0.4f;

    public Sprite? normal;
    public Sprite? inShell33;
    public Sprite? inShell66;
    public Sprite? inShell;

    private Coroutine? swap;

    // A snail is hit often, so each way through the pictures is written down once, not at every hit.
    private Sprite?[] withdrawing = [];
    private Sprite?[] comingOut = [];

    public override void FillOwnParts(SpriteAtlas atlas)
    {
        normal = atlas["snail"];
        inShell33 = atlas["snail-shell33"];
        inShell66 = atlas["snail-shell66"];
        inShell = atlas["snail-inshell"];
        withdrawing = [normal, inShell33, inShell66, inShell];
        comingOut = [inShell, inShell66, inShell33, normal];
    }

    public override void HandleStatusAdded(Status status)
    {
        if (status is InShellStatus)
        {
            Swap(withdrawing);
        }
        base.HandleStatusAdded(status);
    }

    public override void HandleStatusRemoved(Status status)
    {
        if (status is InShellStatus)
        {
            Swap(comingOut);
        }
        base.HandleStatusRemoved(status);
    }

    private void Swap(Sprite?[] pictures)
    {
        if (sprite?.GetComponent<SpriteRenderer>() is not { } renderer)
        {
            return;
        }
        StopCoroutine(swap);
        swap = StartCoroutine(Transitions.SpriteSwap(renderer, SwapSeconds, pictures));
    }
}
