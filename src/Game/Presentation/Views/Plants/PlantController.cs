/*
 * Shows one plant on its floor and leads the player to its harvest popup. Update swaps the stage
 * picture when the plant's stage changes. An interaction beside the plant toggles the popup; from
 * farther off it gives the player a walking task and waits for the turn manager's OnPlayersChoice,
 * where HandlePlayersChoice goes on. The popup calls back into Harvest, and the plant's
 * OnHarvested event sets off the burst. OnDestroy undoes both subscriptions and closes the popup.
 */
using System.Numerics;
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Engine.Events;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Particles;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Audio;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Input;
using Cavebloom.Game.Presentation.Views.Bodies;

namespace Cavebloom.Game.Presentation.Views.Plants;

/// <summary>
/// A plant's view: the seed picture (with its sparkles) or the grown one by the plant's stage, a burst of the
/// plant's own shape when harvested, and the harvest popup, opened from beside the plant (walking there first).
/// </summary>
internal sealed class PlantController : BodyController, ITapHandler
{
    public const string SeedStage = "Seed";
    public const string PopupTemplate = "Plant UI";
    private const float OpenDelaySeconds = 0.1f;

    public GameObject? particles;
    public GameObject? seed;
    public GameObject? mature;
    public GameObject? activePlantStageObject;
    public GameObject? ui;

    /// <summary>
    /// The turn manager being listened to, or null when no walk is awaited. It is kept so that the
    /// handler is removed from the same object it was added to, even if the main model has changed.
    /// </summary>
    private TurnManager? waitingOn;

    public Plant plant => (Plant)body;

    public bool popupOpen
    {
        // A popup destroyed from elsewhere counts as closed, so an old reference in `ui` does not
        // stop a new one from opening.
        get => ui is { destroyed: false };
        set
        {
            if (value == popupOpen)
            {
                return;
            }
            if (!value)
            {
                world.Destroy(ui);
                ui = null;
                return;
            }
            var canvas = world.Find("Canvas");
            var made = TemplateCache.UI.Instantiate(world, PopupTemplate, canvas?.transform);
            if (made?.GetComponentInChildren<PlantUIController>(includeInactive: true) is { } popup)
            {
                // The popup reads its plant through this field, so it must be set before the
                // popup's Start runs.
                popup.plantController = this;
            }
            ui = made;
        }
    }

    public void TogglePopup() => popupOpen = !popupOpen;

    protected override void Start()
    {
        foreach (var stage in new[] { seed, mature })
        {
            if (stage != null)
            {
                // Both pictures are hidden before ShowStage turns one on, and their sideways
                // offset is dropped while height and depth stay.
                stage.SetActive(false);
                var at = stage.transform.localPosition;
                stage.transform.localPosition = new Vector3(0, at.Y, at.Z);
            }
        }
        ShowStage();
        plant.OnHarvested += HandleHarvested;
        base.Start();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A view destroyed before it was given a body has no plant to unsubscribe from.
        if (body != null)
        {
            plant.OnHarvested -= HandleHarvested;
        }
        StopWaiting();
        popupOpen = false;
    }

    protected override void Update()
    {
        // The picture object's name is compared with the stage's name, so the seed object must be
        // named as `SeedStage`: once a plant leaves "Seed" the names differ and the grown picture
        // takes over.
        if (activePlantStageObject != null && activePlantStageObject.name != plant.stage.name)
        {
            activePlantStageObject.SetActive(false);
            ShowStage();
        }
    }

    private void ShowStage()
    {
        var isSeed = plant.stage.name == SeedStage;
        activePlantStageObject = isSeed ? seed : mature;
        activePlantStageObject?.SetActive(true);
        particles?.SetActive(isSeed);
    }

    public override void HandleInteracted(PointerEventData? pointerData)
    {
        var player = GameModel.RequireMain().player!;
        if (player.IsNextTo(plant))
        {
            // A tap without pointer data stands for the plant's own tile. A click is traced to the
            // tile under it, so one that hits the picture where it overlaps a neighbouring tile
            // does nothing.
            var chosen = pointerData == null ? plant.tile : VisibleTileUnder(pointerData.position);
            if (chosen == plant.tile && chosen is { visibility: TileVisiblity.Visible })
            {
                TogglePopup();
            }
            return;
        }
        player.task = new MoveNextToTargetTask(player, plant.pos);
        // Drops an earlier wait first; otherwise a second tap during the walk would add the
        // handler twice, and the two toggles would open and close the popup.
        StopWaiting();
        waitingOn = GameModel.RequireMain().turnManager;
        waitingOn.OnPlayersChoice += HandlePlayersChoice;
    }

    public void Tapped() => HandleInteracted(null);

    private Tile? VisibleTileUnder(Vector2 screenPoint) =>
        world.mainCamera is { } camera ? Util.GetVisibleTileAt(camera.ScreenToWorldPoint(new Vector3(screenPoint, 0)).getXY()) : null;

    /// <summary>The walk next to the plant has ended, however it ended: open the popup if the player got there.</summary>
    public async void HandlePlayersChoice()
    {
        StopWaiting();
        if (plant.IsDead || !GameModel.RequireMain().player!.IsNextTo(plant))
        {
            return;
        }
        await world.Delay(OpenDelaySeconds);
        // The view may have been destroyed during the delay.
        if (!destroyed)
        {
            TogglePopup();
        }
    }

    private void StopWaiting()
    {
        if (waitingOn != null)
        {
            waitingOn.OnPlayersChoice -= HandlePlayersChoice;
            waitingOn = null;
        }
    }

    /// <summary>
    /// `choiceIndex` is the option's place in the stage's harvestOptions, as the popup numbers its
    /// slots. The popup is closed before the plant is harvested, as it reads the plant's state
    /// while open.
    /// </summary>
    public void Harvest(int choiceIndex)
    {
        AudioClipStore.main?.plantHarvest.Play(0.1f);
        popupOpen = false;
        plant.Harvest(choiceIndex);
    }

    public void HandleHarvested()
    {
        // Placed beside the plant, under the same parent, so the burst does not go when the
        // plant's own object is destroyed.
        var burst = TemplateCache.Effects.Instantiate(world, "Harvest Particles", transform.parent);
        if (burst == null)
        {
            return;
        }
        burst.transform.localPosition = transform.localPosition;
        if (burst.GetComponentInChildren<ParticleSystem>() is { } ps
            && activePlantStageObject?.GetComponentInChildren<SpriteRenderer>(includeInactive: true) is { } shape)
        {
            ps.shapeSprite = shape.sprite;
        }
    }
}
