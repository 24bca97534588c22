/*
 * Gathers what a card about a floor entity shows and passes it to Popups.Create. ShowPopupFor
 * composes the text, MakePicture builds a temporary picture object, and PlantButtons decides
 * whether the card gets a button list. The picture lives only for the length of that call.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;

namespace Cavebloom.Game.Presentation.Ui.Popup;

/// <summary>The information card of a thing on the floor: its texts, its picture and, for free soil, planting buttons.</summary>
internal static class EntityCard
{
    /// <summary>
    /// A null entity matches none of the type patterns and falls through to "Other".
    /// </summary>
    public static string GetCategoryForEntity(Entity? entity) => entity switch
    {
        Tile => "Tile",
        Actor => "Creature",
        Grass => "Grass",
        Destructible => "Destructible",
        _ => "Other",
    };

    public static void ShowPopupFor(World world, Entity entity, GameObject? view)
    {
        var info = entity.description + "\n\n";
        if (entity is Body body)
        {
            // Damage of (0, 0) adds no line, so a creature that deals none shows only its maximum
            // HP.
            if (body is Actor actor && actor.BaseAttackDamage() is var (min, max) && (min, max) != (0, 0))
            {
                info += "Deals " + Util.DescribeDamageSpread(min, max);
            }
            info += $"Max HP: {body.maxHp}\n";
        }
        var picture = MakePicture(world, entity, view);
        Popups.Create(world, entity.displayName, GetCategoryForEntity(entity), info.Trim(), ObjectInfo.GetFlavorTextFor(entity), picture, null, PlantButtons(entity), null);
        // Popups.Create puts its own copy of the picture in the card, so this one would otherwise
        // be left behind in the world.
        world.Destroy(picture);
    }

    private static GameObject? MakePicture(World world, Entity entity, GameObject? view)
    {
        var picture = TemplateCache.UI.Instantiate(world, "Entity Image", null);
        if (picture?.GetComponentInChildren<Image>() is not { } image)
        {
            return picture;
        }
        var shown = view?.GetComponentInChildren<SpriteRenderer>();
        // The sprite looked up for the entity wins over the one in its view, but the tint below
        // comes from the view whichever sprite is used.
        image.sprite = ObjectInfo.GetSpriteFor(world, entity) ?? shown?.sprite;
        image.enabled = image.sprite != null;
        if (shown != null)
        {
            image.color = shown.color;
        }
        return picture;
    }

    /// <summary>Free soil offers to plant each seed the player carries; anything else has no button list.</summary>
    private static List<(string label, Action action)>? PlantButtons(Entity entity)
    {
        if (entity is not Soil { body: null } soil)
        {
            return null;
        }
        var inventory = GameModel.RequireMain().player!.inventory;
        var buttons = new List<(string label, Action action)>();
        // Goes slot by slot, so seeds of the same plant in two slots give two buttons, each
        // planting its own seed.
        for (var slot = 0; slot < inventory.capacity; slot++)
        {
            if (inventory[slot] is ItemSeed seed)
            {
                buttons.Add(("Plant " + Util.WithSpaces(seed.plantType.Name), () => seed.MoveAndPlant(soil)));
            }
        }
        // With no seeds this is an empty list, not null, and Popups then leaves out the
        // tap-to-close it gives a card without a list.
        return buttons;
    }
}
