using System.Collections;
using System.Numerics;
using Cavebloom.Core.Common;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Engine.Audio;
using Cavebloom.Engine.Events;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.Routines;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Audio;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Ui.Popup;
using Cavebloom.Game.Presentation.Views.Markers;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Presentation.Views.Bodies;

/// <summary>
/// The player's view, a scene object rather than a template: the actor view plus the player's sounds, the
/// texts floating over its head, the dead look, and the answer to choosing its own cell (stop, or wait).
/// Every sound effect of the game plays through its sound source.
/// </summary>
internal sealed class PlayerController : ActorController, IDealAttackDamageHandler
{
    public const string ObjectName = "Player";
    private const float OverheadSeconds = 0.5f;
    // The pause between two texts over the head; a wait keeps no time of its own, so one serves every pause.
    private static readonly WaitForSeconds OverheadPause = new(OverheadSeconds);
    private const float BreakSoundDelay = 0.25f;
    private const int TutorialRescueHealing = 8;
    private static readonly Vector2Int TutorialRescueCell = new(3, 4);

    private static PlayerController? instance;

    public AudioSource? sfxAudio;
    public Sprite? deadSprite;
    public readonly Queue<string> overheadTextQueue = new();
    private Coroutine? overheadRoutine;
    private GameModel? run;

    /// <summary>The player view of the loaded game scene; none once that scene is gone.</summary>
    public static PlayerController? current => instance is { destroyed: false } ? instance : null;

    public Player player => (Player)body;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        base.Start();
        player.inventory.OnItemAdded += HandleInventoryItemAdded;
        player.equipment.OnItemAdded += HandleEquipmentItemAdded;
        player.equipment.OnItemRemoved += HandleEquipmentItemRemoved;
        player.equipment.OnItemDestroyed += HandleEquipmentDestroyed;
        player.OnChangeWater += HandleChangeWater;
        player.OnMaxHPAdded += HandleMaxHPAdded;
        player.OnSummon += HandleSummon;
        run = GameModel.RequireMain();
        run.OnPlayerChangeFloor += HandleChangeFloor;
        sfxAudio = GetComponent<AudioSource>();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (body is Player watched)
        {
            watched.inventory.OnItemAdded -= HandleInventoryItemAdded;
            watched.equipment.OnItemAdded -= HandleEquipmentItemAdded;
            watched.equipment.OnItemRemoved -= HandleEquipmentItemRemoved;
            watched.equipment.OnItemDestroyed -= HandleEquipmentDestroyed;
            watched.OnChangeWater -= HandleChangeWater;
            watched.OnMaxHPAdded -= HandleMaxHPAdded;
            watched.OnSummon -= HandleSummon;
        }
        if (run != null)
        {
            run.OnPlayerChangeFloor -= HandleChangeFloor;
        }
    }

    public void PlaySFX(AudioClip clip, float volume) => sfxAudio?.PlayOneShot(clip, volume);

    /// <summary>The player always sees itself, dead or on a floor it is just leaving.</summary>
    protected override bool markersInSight => true;

    private static AudioClipStore? clips => AudioClipStore.main;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            player.ClearTasks();
        }
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            player.ClearTasks();
        }
    }

    public override void HandleInteracted(PointerEventData? pointerData)
    {
        if (player.task != null)
        {
            player.ClearTasks();
        }
        else
        {
            player.task = new WaitTask(player, 1);
        }
    }

    public void EnqueueOverheadText(string text)
    {
        overheadTextQueue.Enqueue(text);
        if (overheadRoutine is not { isDone: false })
        {
            overheadRoutine = StartCoroutine(ShowOverheadTexts());
        }
    }

    private IEnumerator ShowOverheadTexts()
    {
        while (overheadTextQueue.TryDequeue(out var text))
        {
            ShowWorldText(text);
            yield return OverheadPause;
        }
        overheadRoutine = null;
    }

    /// <summary>Over the status markers, so that the text starts clear of them and rises from there.</summary>
    private void ShowWorldText(string text)
    {
        if (TemplateCache.UI.Instantiate(world, "WorldText", transform) is not { } made)
        {
            return;
        }
        made.transform.localPosition = new Vector3(0, StatusPictureController.RowTop, 0);
        if (made.GetComponentInChildren<Text>() is { } label)
        {
            label.text = text;
        }
    }

    private void HandleInventoryItemAdded(Item item, Entity? source) => clips?.playerPickupItem.Play(1);

    private void HandleEquipmentItemAdded(Item item, Entity? source) => PlayEquipSound();

    private void HandleEquipmentItemRemoved(Item item) => PlayEquipSound();

    private static void PlayEquipSound() => clips?.playerEquip.Play(1);

    private void HandleEquipmentDestroyed(Item item) => StartCoroutine(PlayLater(BreakSoundDelay, () => clips?.playerEquipmentBreak.Play(1)));

    private static IEnumerator PlayLater(float seconds, Action play)
    {
        yield return new WaitForSeconds(seconds);
        play();
    }

    public override void HandleMove(Vector2Int newPos, Vector2Int oldPos)
    {
        base.HandleMove(newPos, oldPos);
        clips?.move.Play(0.25f);
    }

    /// <summary>A change of floor is no move: the player arrives on the new floor's cell.</summary>
    private void HandleChangeFloor(Floor? from, Floor to) => GlideTo(player.pos);

    public override void HandleHeal(int amount)
    {
        base.HandleHeal(amount);
        clips?.playerHeal.Play(1);
    }

    public override void HandleTakeAnyDamage(int damage)
    {
        if (damage > 0 && clips is { } store)
        {
            Util.RandomPick(store.playerHurt)?.Play(3);
        }
        base.HandleTakeAnyDamage(damage);
        RescueInTutorial(damage);
    }

    /// <summary>
    /// A blow that would kill the player in the tutorial heals and moves them instead; this runs before
    /// the hit points drop, so the blow still lands on the healed player.
    /// </summary>
    private void RescueInTutorial(int damage)
    {
        if (player.floor is not TutorialFloor || damage < player.hp)
        {
            return;
        }
        player.Heal(TutorialRescueHealing);
        player.pos = TutorialRescueCell;
        Messages.Create(world, "There is permadeath in the real game.");
    }

    public override void HandleStatusAdded(Status status)
    {
        base.HandleStatusAdded(status);
        if (status.isDebuff)
        {
            clips?.playerGetDebuff.Play(1);
        }
        EnqueueOverheadText(status.displayName);
    }

    private void HandleMaxHPAdded()
    {
        EnqueueOverheadText("+ Max HP");
        EnqueueOverheadText("Healed to Full");
    }

    private static void HandleSummon() => clips?.summon.Play(1);

    private void HandleChangeWater(int difference)
    {
        if (Math.Abs(difference) < 2)
        {
            return;
        }
        clips?.playerChangeWater.Play(0.2f);
        // In the queue with the other texts over the player's head, so that it never lands on one of them.
        if (difference <= 0)
        {
            EnqueueOverheadText(difference + " <sprite name=water>");
            return;
        }
        EnqueueOverheadText(difference.ToString("+0"));
        SpriteFlyAnimation.Create(MasterSpriteAtlas.Of(world)["water_0"], transform.position, world.Find("Water Droplet"));
    }

    public override void Waited()
    {
        TemplateCache.Effects.InstantiateAt(world, "Wait", new Vector3(player.pos.x, player.pos.y + 0.9f, 0));
        clips?.playerWait.Play(1);
    }

    public override void PerformedGeneric()
    {
        clips?.playerGeneric.Play(1);
        base.PerformedGeneric();
    }

    public void HandleDealAttackDamage(int damage, Body target) => (damage > 0 ? clips?.attack : clips?.attackNoDamage)?.Play(1);

    public override void HandleDeath(Entity? source)
    {
        base.HandleDeath(source);
        if (animator != null)
        {
            animator.enabled = false;
        }
        if (sprite?.GetComponent<SpriteRenderer>() is { } picture && deadSprite != null)
        {
            picture.sprite = deadSprite;
        }
        sprite?.transform.Find("Equipment")?.gameObject.SetActive(false);
        statuses?.SetActive(false);
    }
}
