/*
 * Builds the two offer windows from one template that differs only in message, icon and the name
 * of the amount label. The template takes the standard confirmation window, shortens its message
 * and puts a row with icon and amount in the space gained. Texts are looked up inside the build
 * callback, not when Gems or Gold is called.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Confirmations;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>The bonus chest's offers: the amount a video pays, yes to watch it, no to leave it.</summary>
public static class ChestOfferWindow
{
    /// <summary>
    /// The amount label starts empty under this name, by which it can be found and filled.
    /// </summary>
    public const string GemTextName = "GemText";
    public const string GoldTextName = "GoldText";
    private const string termTitle = "UI_21";
    private const string termGems = "PopUp_6";
    private const string termGold = "PopUp_7";
    private const float AmountHeight = 100;

    public static Prefab Gems() => Template("GemOfferPopup", termGems, GemTextName, "icons/gem");

    public static Prefab Gold() => Template("GoldOfferPopup", termGold, GoldTextName, "icons/gold");

    private static Prefab Template(string name, string termMessage, string amountTextName, string icon) => new(name, root =>
    {
        var frame = ConfirmationWindow.Build(root, LM.GetText(termTitle), LM.GetText(termMessage));
        var runtime = root.Runtime;
        var message = frame.Message.Transform;
        // Gives up the row's height plus an inset, so that the added row does not push the panel's
        // content further down.
        message.SizeDelta = new Vector2(message.SizeDelta.X, message.SizeDelta.Y - AmountHeight - Metrics.Inset);
        var amount = UiFactory.Item(runtime, "Amount", frame.Panel, new Vector2(0, AmountHeight));
        amount.Stack(LayoutAxis.Horizontal, Metrics.Gap, alignment: LayoutAlignment.Center);
        UiFactory.Item(runtime, "AmountIcon", amount, new Vector2(AmountHeight)).AddImage(Palette.Untinted, icon, raycastTarget: false);
        UiFactory.StackedLabel(runtime, amountTextName, amount, new Vector2(400, AmountHeight), "", TextStyles.GoldCounter, TextAlignment.MiddleLeft);
        // Between the message and the buttons.
        amount.SetSiblingIndex(frame.Message.GameObject.SiblingIndex + 1);
    });
}
