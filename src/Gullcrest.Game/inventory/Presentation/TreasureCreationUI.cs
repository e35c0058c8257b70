/*
 * Runs the screen on which granted treasures are opened one after another. SetUp must hand it a
 * TreasureCreation before anything else is used; that object holds the list, the shown treasure
 * and the re-roll price. Button presses only ask it for a change, and its OnChanged event comes
 * back through OnCreationChanged, which closes the window, lays the card face down again or just
 * refreshes the texts. Opening is the one step with its own animation, TurnCard, which ends by
 * enabling the choice buttons.
 */
using System.Collections;
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Routines;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Core.Audio;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Inventory.Treasures;
using Gullcrest.Game.Ui.Popups;
using Gullcrest.Game.Ui.Theme;
using static Gullcrest.Game.Core.Utilities.Utilities;

namespace Gullcrest.Game.Inventory.Presentation;

/// <summary>
/// Opens granted treasures one at a time: the card turns over to show each, then it is kept, discarded or, for
/// drawn ones, re-rolled. The screen closes when its list is done.
/// </summary>
public sealed class TreasureCreationUI : PopUp
{
    public const float OpeningTime = 0.5f;
    private const string ClosedCardSprite = "chest/closed";
    private const string termChances = "UI_61";

    public InventoryItemDisplay[] displays = Array.Empty<InventoryItemDisplay>();
    public ItemPicture? card;
    public Button? createTreasureButton;
    public Button[] buttons = Array.Empty<Button>();
    public Button? reRollButton;
    public Text? costText;
    public Text? chanceText;
    public CreationMusic? music;

    private TreasureCreation? creation;

    public TreasureCreation? Creation => creation;

    protected override void OnCreate()
    {
        base.OnCreate();
        music?.Acquire();
    }

    /// <summary>
    /// OffersReRolls is read only here, so the creation must already hold its rarities when it is
    /// passed in.
    /// </summary>
    public void SetUp(TreasureCreation opened)
    {
        creation = opened;
        creation.OnChanged += OnCreationChanged;
        chanceText!.GameObject.SetActive(creation.OffersReRolls);
        reRollButton!.GameObject.SetActive(creation.OffersReRolls);
        ResetView();
        RefreshTexts();
    }

    public void CreateTreasure()
    {
        // Fails for a missing creation, a treasure still shown or a finished list; in the last two
        // cases the creation's own method would throw.
        if (creation is not { cachedTreasure: null, IsFinished: false }) return;
        createTreasureButton!.Interactable = false;
        var treasure = creation.CreateTreasure();
        AudioManager.instance?.PlaySFXWheel(AudioManager.SFXWheel.RotateTreasureCard);
        // The treasure is already made at this point; the routine only reveals it.
        StartRoutine(TurnCard(treasure));
    }

    public void Redeem()
    {
        if (creation?.cachedTreasure == null) return;
        creation.Redeem();
    }

    /// <summary>Throws the shown treasure away (the list's own Destroy); the window closes by itself when nothing is left.</summary>
    public void Discard()
    {
        if (creation?.cachedTreasure == null) return;
        creation.Destroy();
    }

    /// <summary>
    /// A paid re-roll clears the shown treasure and raises OnChanged, so the card closes and the
    /// player opens it again to see the new draw.
    /// </summary>
    public void TryPay() => creation?.TryPay();

    // The list tells what happened: done, a keep or discard with more to open, or a paid re-roll.
    private void OnCreationChanged()
    {
        if (creation!.IsFinished)
        {
            base.Destroy();
            return;
        }
        // No shown treasure means a keep, discard or re-roll. Right after an opening there is one,
        // and the card is left to TurnCard.
        if (creation.cachedTreasure == null) ResetView();
        RefreshTexts();
    }

    private IEnumerator TurnCard(Treasure treasure)
    {
        var half = OpeningTime / 2;
        // Narrows the card to zero width in 0.25 s, so the contents can change while it can't be
        // seen.
        card!.Root.Transform.ScaleTo(new Vector2(0, 1), half).SetEase(Ease.InQuad).SetTarget(this);
        yield return Wait.Seconds(half);
        displays.Show(treasure);
        foreach (var display in displays) display.GameObject.SetActive(true);
        card.Root.Transform.ScaleTo(Vector2.One, half).SetEase(Ease.OutBack).SetTarget(this);
        yield return Wait.Seconds(half);
        foreach (var button in buttons) button.Interactable = true;
        // Must follow the loop, which also enables the re-roll button; this sets it back to
        // whether the price can be paid.
        RefreshTexts();
    }

    private void ResetView()
    {
        // A turn still waiting would otherwise show its treasure and enable the buttons after the
        // reset.
        StopAllRoutines();
        card!.Root.Transform.LocalScale = Vector2.One;
        displays.Show(null);
        // A closed card keeps only its frame and icon; TurnCard activates the rest.
        foreach (var display in displays) display.GameObject.SetActive(display is InventoryItemFrameDisplay or InventoryItemIconDisplay);
        card.Icon.Sprite = ClosedCardSprite;
        card.Icon.Color = Palette.Untinted;
        createTreasureButton!.Interactable = true;
        foreach (var button in buttons) button.Interactable = false;
    }

    private void RefreshTexts()
    {
        if (creation == null) return;
        costText!.Content = ParseNumber(creation.ReRollCost);
        var chances = creation.CurrentChances;
        var line = LM.GetText(termChances) + ":";
        // Chances beyond the last palette colour reuse that colour. A chance of 0.125 is written
        // as 12.5 percent, in the culture's format.
        for (var i = 0; i < chances.Length; i++)
            line += $" <color={Palette.Rarities[Math.Min(i, Palette.Rarities.Count - 1)].ToHex()}>{chances[i].ToString("P1", Culture)}</color>";
        chanceText!.Content = line;
        reRollButton!.Interactable = creation.cachedTreasure != null && creation.ReRollCost <= creation.ReRollCurrency.Currency;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (creation != null) creation.OnChanged -= OnCreationChanged;
        music?.Release();
    }
}
