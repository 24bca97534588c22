/*
 * Draws one tendril by comparing the step into its cell with the step out of it, both read from
 * the owner's list of tendrils. Start finds the renderer, joins the grasper's handlers and draws
 * once; after that GrasperHandler calls UpdateSprite on each action of the grasper. Pulses come
 * separately, through the tendril's own event.
 */
using Cavebloom.Core.Content.Creatures.Graspers;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Views.Bodies;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Presentation.Views.Creatures;

/// <summary>
/// One link of a grasper's chain: straight, bent or the tip, turned to follow the chain from the grasper out.
/// It redraws whenever the grasper acts, since that is when the chain grows.
/// </summary>
internal sealed class TendrilController : ActorController
{
    public Sprite? straight;
    public Sprite? angled;
    public Sprite? end;
    public SpriteRenderer? sr;

    public Tendril tendril => (Tendril)actor;
    public Grasper grasper => tendril.owner;

    public override void FillOwnParts(SpriteAtlas atlas)
    {
        straight = atlas["tendril-straight"];
        angled = atlas["tendril-angled"];
        end = atlas["tendril-end"];
    }

    /// <summary>Joins the grasper's handlers, so each of its actions redraws this link.</summary>
    public sealed class GrasperHandler(TendrilController controller) : IActionPerformedHandler
    {
        public readonly TendrilController controller = controller;

        public void HandleActionPerformed(BaseAction final, BaseAction initial) => controller.UpdateSprite();
    }

    protected override void Start()
    {
        base.Start();
        sr = sprite?.GetComponent<SpriteRenderer>();
        grasper.nonserializedModifiers.Add(new GrasperHandler(this));
        tendril.OnPulse += HandlePulse;
        // Without this first call the link would keep its template's picture until the grasper
        // next acts.
        UpdateSprite();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (body != null)
        {
            tendril.OnPulse -= HandlePulse;
        }
    }

    public void HandlePulse() => gameObject.AddComponent<PulseAnimation>().Larger();

    public void UpdateSprite()
    {
        // The handler stays among the grasper's modifiers after OnDestroy, so a call can still
        // come for a link that is gone.
        if (tendril.IsDead || sr == null || destroyed)
        {
            return;
        }
        var chain = grasper.tendrils;
        var i = chain.IndexOf(tendril);
        // The first link is measured from the grasper itself. A tendril missing from the chain has
        // index -1 and is drawn as a tip in the same way.
        Actor previous = i <= 0 ? grasper : chain[i - 1];
        var next = i >= 0 && i + 1 < chain.Count ? chain[i + 1] : null;
        var dIn = tendril.pos - previous.pos;
        var angle = SignedAngleFromUp(dIn);
        if (next == null)
        {
            Show(end, angle);
            return;
        }
        var dOut = next.pos - tendril.pos;
        if (dOut == dIn)
        {
            Show(straight, angle);
            return;
        }
        // The bent picture at angle 0 joins below to right. Going up, dIn (0, 1), a right turn has
        // dOut (1, 0) and keeps 0; a left turn, (-1, 0), gives -90, which joins below to left.
        Show(angled, dOut == new Vector2Int(dIn.y, -dIn.x) ? angle : angle - 90);
    }

    private void Show(Sprite? picture, float angle)
    {
        sr!.sprite = picture;
        sr.transform.localAngle = angle;
    }

    /// <summary>
    /// Counter-clockwise is positive: up gives 0, left 90, right -90 and down 180.
    /// </summary>
    private static float SignedAngleFromUp(Vector2Int direction) =>
        MathF.Atan2(-direction.x, direction.y) * 180 / MathF.PI;
}
