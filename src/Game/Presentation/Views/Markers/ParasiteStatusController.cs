/*
 * Moves the marker's "Sprite" child to a random spot once in Start and again whenever the
 * parasite's OnAttack event fires. Start subscribes and OnDestroy unsubscribes; HandleAttack runs
 * each move as a Wriggle coroutine.
 */
using System.Collections;
using System.Numerics;
using Cavebloom.Core.Content.Creatures.Parasites;
using Cavebloom.Engine.Routines;
using Cavebloom.Game.Presentation.Effects;

namespace Cavebloom.Game.Presentation.Views.Markers;

/// <summary>A parasite under the skin: it wriggles to a new spot when it settles in and each time it bites.</summary>
internal sealed class ParasiteStatusController : StatusController
{
    private const float Reach = 0.4f;
    private const float WriggleSpeed = 4f;

    private ParasiteStatus parasite => (ParasiteStatus)status;

    protected override void Start()
    {
        base.Start();
        parasite.OnAttack += HandleAttack;
        HandleAttack();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Without a status the parasite property is null, and unsubscribing through it would
        // throw.
        if (status != null)
        {
            parasite.OnAttack -= HandleAttack;
        }
    }

    public void HandleAttack()
    {
        if (transform.Find("Sprite") is { } picture && !destroyed)
        {
            StartCoroutine(Wriggle(picture));
        }
    }

    private IEnumerator Wriggle(Engine.Objects.Transform picture)
    {
        var from = picture.localPosition;
        // The target is drawn around the marker's centre and not around the current spot, so
        // repeated bites never carry the picture beyond 0.4 on either axis.
        var to = new Vector3(VisualRandom.Range(-Reach, Reach), VisualRandom.Range(-Reach, Reach), from.Z);
        var start = world.time.time;
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            var t = (world.time.time - start) * WriggleSpeed;
            // The curve 2^(10(t - 1)) leaves most of the move to the end: about 0.03 at t = 0.5
            // and exactly 1 at t = 1, a quarter second in. The clamp stops a late last frame from
            // overshooting.
            picture.localPosition = from + (to - from) * Math.Clamp(MathF.Pow(2, 10 * (t - 1)), 0f, 1f);
            if (t >= 1)
            {
                yield break;
            }
        }
    }
}
