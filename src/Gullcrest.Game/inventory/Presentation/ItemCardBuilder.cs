/*
 * Builds the framed picture of an item, alone or on a card with its name, rarity and effects. Both
 * builders return the created objects together with the displays attached to them, and nothing is
 * filled in yet. The caller keeps those displays and passes them an item, through Show or an
 * Inventory, and each display then updates its own part.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Inventory.Presentation;

/// <summary>An item's picture in its rarity frame, and the displays that fill it.</summary>
public sealed record ItemPicture(GameObject Root, Image Frame, Image Icon, InventoryItemDisplay[] Displays);

/// <summary>A card of an item: its framed picture over its name, rarity and effects; the shape every inventory screen shows items in.</summary>
public sealed record ItemCard(GameObject Root, ItemPicture Picture, InventoryItemDisplay[] Displays);

/// <summary>The frames of the rarities, in rarity order, and of an empty slot.</summary>
public sealed record RarityFrames(string[] Frames, string Empty);

public static class ItemCardBuilder
{
    /// <summary>
    /// A share of the picture's size, taken off each side: a picture of 240 loses 43.2 per side and
    /// leaves 153.6 for the icon.
    /// </summary>
    private const float IconInset = 0.18f;
    private const float NameHeight = 96;
    private const float RarityHeight = 48;

    public static ItemPicture Picture(EngineRuntime runtime, string name, GameObject parent, float size, RarityFrames frames)
    {
        var root = UiFactory.Item(runtime, name, parent, new Vector2(size));
        // The empty frame and the invisible icon below match what the displays set for a null
        // item, so a new picture already looks like an empty slot.
        var frame = UiFactory.Layer(runtime, "Frame", root).AddImage(Palette.Untinted, frames.Empty, raycastTarget: false);
        var iconObject = UiFactory.Inset(runtime, "Icon", root, Padding.All(size * IconInset));
        var icon = iconObject.AddImage(Palette.Invisible, raycastTarget: false);
        icon.PreserveAspect = true;
        InventoryItemDisplay[] displays =
        [
            frame.GameObject.AddComponent(new InventoryItemFrameDisplay { image = frame, frames = frames.Frames, emptyFrame = frames.Empty }),
            iconObject.AddComponent(new InventoryItemIconDisplay { image = icon }),
        ];
        return new ItemPicture(root, frame, icon, displays);
    }

    /// <summary>A card <paramref name="width"/> wide whose effect lines get <paramref name="effectsHeight"/>.</summary>
    public static ItemCard Card(EngineRuntime runtime, string name, GameObject parent, float width, float pictureSize, float effectsHeight,
        RarityFrames frames)
    {
        // Four stacked children need three gaps. With a picture of 300 and effects of 200 the
        // height is 300 + 96 + 48 + 200 = 644 plus the gaps; another line has to be added to this
        // sum.
        var root = UiFactory.Item(runtime, name, parent, new Vector2(width, pictureSize + NameHeight + RarityHeight + effectsHeight + 3 * Metrics.Gap));
        root.Stack(LayoutAxis.Vertical, Metrics.Gap, crossAlignment: LayoutAlignment.Center);
        var picture = Picture(runtime, name + "Picture", root, pictureSize, frames);
        var itemName = UiFactory.StackedLabel(runtime, name + "Name", root, new Vector2(width, NameHeight), "", TextStyles.RowName, TextAlignment.MiddleCenter);
        var rarity = UiFactory.StackedLabel(runtime, name + "Rarity", root, new Vector2(width, RarityHeight), "", TextStyles.RowValue, TextAlignment.MiddleCenter);
        var effects = UiFactory.StackedLabel(runtime, name + "Effects", root, new Vector2(width, effectsHeight), "", TextStyles.RowText, TextAlignment.UpperCenter);
        // Includes the picture's own displays, so showing an item through the card's list also
        // fills the frame and icon. The effect display keeps overrideLevel at -1 and describes the
        // current level.
        InventoryItemDisplay[] displays =
        [
            .. picture.Displays,
            itemName.GameObject.AddComponent(new InventoryItemNameDisplay { text = itemName }),
            rarity.GameObject.AddComponent(new InventoryItemRarityTextDisplay { text = rarity }),
            effects.GameObject.AddComponent(new InventoryItemEffectDisplay { text = effects }),
        ];
        return new ItemCard(root, picture, displays);
    }

    /// <summary>Gives the item to every display.</summary>
    public static void Show(this IEnumerable<InventoryItemDisplay> displays, InventoryItem? item)
    {
        // Null is passed on as well, and clears the displays.
        foreach (var display in displays) display.SetItem(item);
    }
}
