using System.Numerics;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Game.Presentation.Views.Markers;

/// <summary>A fan of flowers over the actor, one per stack, all shown at once: the second to the left, the third to the right, and so on outward; lost stacks go one a frame.</summary>
internal sealed class DandyStatusController : StatusController
{
    private const float FlowerSpacing = 0.12f;
    private const float FlowerTurn = -20f;

    public GameObject? baseSprite;

    private DandyStatus dandy => (DandyStatus)status;

    protected override void Start()
    {
        base.Start();
        Update();
    }

    protected override void Update()
    {
        if (baseSprite == null)
        {
            return;
        }
        var flowers = transform.children.Count(c => !c.gameObject.destroyed);
        for (; flowers < dandy.stacks; flowers++)
        {
            var e = flowers + 1;
            var n = e % 2 == 1 ? e / 2 : -(e / 2);
            var flower = world.Instantiate(baseSprite, baseSprite.transform.position + new Vector3(FlowerSpacing * n, 0, 0), transform);
            flower.transform.localAngle = FlowerTurn * n;
        }
        if (flowers > dandy.stacks && flowers > 0)
        {
            world.Destroy(transform.children.Last(c => !c.gameObject.destroyed).gameObject);
        }
    }
}
