/*
 * Picks one sprite from the violets' open flag and count, first in Start and then on each update,
 * and assigns it only when it differs from the one shown.
 */
using Cavebloom.Core.Content.Grasses.Violets;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Game.Presentation.Views.Grasses;

/// <summary>Violets open fully while open; in the last counts before they open, their flower grows through its stages.</summary>
internal sealed class VioletsController : GrassController
{
    public Sprite[] flowerStages = [];
    public Sprite? open;
    public SpriteRenderer? sr;

    private Violets violets => (Violets)grass;

    protected override void Start()
    {
        base.Start();
        Update();
    }

    protected override void Update()
    {
        if (sr == null || flowerStages.Length == 0)
        {
            return;
        }
        var n = flowerStages.Length;
        // With 4 stages, a closed flower shows stage 0 until countUp reaches turnsToChange - 4,
        // then climbs one stage per count to stage 3 at turnsToChange - 1; the clamp holds it
        // there for higher counts.
        var target = violets.isOpen ? open
            : violets.countUp < Violets.turnsToChange - n ? flowerStages[0]
            : flowerStages[Math.Clamp(violets.countUp + n - Violets.turnsToChange, 0, n - 1)];
        if (sr.sprite != target)
        {
            sr.sprite = target;
        }
    }
}
