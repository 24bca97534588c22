using System.Collections;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Game.Presentation.Audio;
using Cavebloom.Game.Presentation.CameraRig;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Presentation.Views.Bodies;

namespace Cavebloom.Game.Presentation.Views.Creatures;

/// <summary>A boss's view: the camera holds on the boss when it is first seen, and its death shakes it apart in a big poof.</summary>
internal sealed class BossController : ActorController, IEntityControllerRemoveOverride
{
    private const float DeathSeconds = 1.704f;

    public Floor floor = null!;
    private GameModel? model;

    public Boss boss => (Boss)actor;

    protected override void Start()
    {
        base.Start();
        model = GameModel.main;
        if (model != null)
        {
            model.OnBossSeen += HandleBossSeen;
        }
        floor = boss.floor!;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (model != null)
        {
            model.OnBossSeen -= HandleBossSeen;
        }
    }

    // Every boss view hears every sighting; only the view of the boss that was seen takes the camera.
    public void HandleBossSeen(Boss seen)
    {
        if (ReferenceEquals(seen, boss))
        {
            StartCoroutine(BossView.Sighting(world, seen));
        }
    }

    public void OverrideRemoved() => StartCoroutine(Die());

    private IEnumerator Die()
    {
        if (world.mainCamera?.GetComponent<CameraFollowEntity>() is { } follow)
        {
            follow.StartCoroutine(BossView.Death(world, floor, boss.pos));
        }
        animator?.SetTrigger("Vibrate");
        AudioClipStore.main?.bossDeath.Play(1);
        yield return new Engine.Routines.WaitForSeconds(DeathSeconds);
        var offset = VisualRandom.InsideUnitCircle() * 0.25f;
        TemplateCache.Effects.InstantiateAt(world, "Big Poof", transform.position + new System.Numerics.Vector3(offset, 0));
        gameObject.AddComponent<FadeThenDestroy>();
    }
}
