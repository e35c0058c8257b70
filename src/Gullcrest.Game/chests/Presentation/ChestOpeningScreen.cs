/*
 * Plays the opening of a chest as a sequence of taps over prizes that are already granted.
 * Initialize draws them through ChestPrizeGranter, which OnCreate must have built, and sets step
 * to 4. Tap locks the screen with inAnimation, opens or jolts the chest and calls RunStep, which
 * picks the prize for the current step and lowers it. FlyIn moves the item in, releases the lock
 * when it has landed and runs the arrival that writes the texts. At step 0 the next tap hands over
 * to the treasure creation screen.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Core.Audio;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;
using Gullcrest.Game.Inventory.Presentation;
using Gullcrest.Game.Inventory.Treasures;
using Gullcrest.Game.Ui.Popups;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Chests.Presentation;

/// <summary>
/// Grants a chest's prizes when it opens and then shows them tap by tap: gold, fame, the skin fragments (skipped
/// with no skin left to level) and the treasure, which the last tap hands to the treasure creation screen.
/// </summary>
public sealed class ChestOpeningScreen : PopUp
{
    /// <summary>
    /// The start of the countdown in step; the case labels in RunStep are written against this 4
    /// and have to change with it.
    /// </summary>
    public const int PrizeSteps = 4;
    private const string termGold = "SkinsUI_7";
    private const string termFame = "SkinsUI_8";
    private const string termTreasure = "UI_16";
    private const string RarityNames = "ObjectClasses";

    public string goldSprite = "coin";
    public string fameSprite = "fame";
    public string treasureSprite = "chest/closed";
    public ChestFigure? chestAnimation;
    public Text? remainingItemsText;
    public GameObject? remainingItemsPanel;
    public GameObject? itemImage;
    public Image? itemPicture;
    public Image? itemFrame;
    public Image? lightImage;
    public Text? itemNameText;
    public Text? amountText;
    public GameObject? amountTextPanel;
    public GameObject? levelUpImage;
    public Image? progressSlider;
    public Text? tapHint;
    public Vector2 initialItemPosition;
    public Vector2 itemEndPosition;
    public float animationTime = 0.6f;

    private Treasures? treasures;
    private ChestPrizeGranter? granter;
    private ClickerEnemyManager? enemyManager;
    /// <summary>
    /// Held from OnCreate until ReleaseMusic, which sets it to null.
    /// </summary>
    private CreationMusic? music;
    private string[] rarityFrames = Array.Empty<string>();

    public ChestPrizes? Prizes { get; private set; }
    /// <summary>
    /// The prizes still to be shown: 4 before the first tap, 0 once the treasure is out, and -1
    /// after the tap that hands it over.
    /// </summary>
    public int step { get; private set; }
    /// <summary>
    /// True from an accepted tap until the item has landed; Tap ignores input meanwhile, so a step
    /// cannot start over a running one.
    /// </summary>
    public bool inAnimation { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        var registry = ServiceLocator.Current!;
        treasures = registry.Get<Treasures>();
        enemyManager = registry.Get<ClickerEnemyManager>();
        granter = new ChestPrizeGranter(registry.Get<RewardSystem>(), registry.Get<InventoryDataManager>(), registry.Get<ISkinFragmentSink>(),
            Runtime.Random);
        rarityFrames = treasures.tables.rarityFrames;
        // Shared with the creation screen the treasure goes to, so the music is handed over and comes back once.
        music = (treasures.screens as TreasureScreens)?.Music;
        music?.Acquire();
    }

    protected override void OnDestroy()
    {
        // Covers a window closed before the last tap. After a hand-over the music is already
        // released and this does nothing.
        ReleaseMusic();
        base.OnDestroy();
    }

    /// <summary>Grants every prize at once; the taps only show them, and the last one stores the treasure.</summary>
    public void Initialize(EventCurrencyChest chest)
    {
        // Each call draws and grants a new set of prizes, so it belongs exactly once to an
        // opening.
        Prizes = granter!.DrawAndGrant(chest, enemyManager!.GetRegularEnemyCoinValue());
        chestAnimation!.Show(chest);
        step = PrizeSteps;
        inAnimation = false;
        remainingItemsText!.Content = step.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Keeps the item out of sight until the first tap brings it in.
        itemImage!.Transform.LocalScale = Vector2.Zero;
        HidePrizeDetails();
    }

    public void Tap()
    {
        if (inAnimation || Prizes is null) return;
        inAnimation = true;
        HidePrizeDetails();
        if (tapHint != null) tapHint.GameObject.SetActive(false);
        Runtime.Tweens.Kill(itemImage!);
        // Full height and no width: the tween to full scale in FlyIn then only widens the item,
        // like a card turning to its face.
        itemImage!.Transform.LocalScale = new Vector2(0, 1);
        if (chestAnimation!.IsIdle)
        {
            chestAnimation.Open();
            AudioManager.instance?.PlaySFXWheel(AudioManager.SFXWheel.PrizeMelody);
            // The chest shakes in six swings of ShakeSeconds / 6, so this wait ends with them and
            // the gold leaves as the chest springs open.
            Runtime.Tweens.DelayedCall(ChestFigure.ShakeSeconds, RunStep, unscaled: true).SetTarget(GameObject);
        }
        else
        {
            chestAnimation.Jolt();
            RunStep();
        }
    }

    private void HidePrizeDetails()
    {
        lightImage!.Color = Palette.Invisible;
        amountTextPanel!.SetActive(false);
        itemNameText!.GameObject.SetActive(false);
        levelUpImage!.SetActive(false);
        progressSlider!.GameObject.Parent!.SetActive(false);
    }

    /// <summary>
    /// Shows the prize of the current step and counts down. With a skin the taps run 4 gold, 3
    /// fame, 2 fragments, 1 treasure, 0 hand-over.
    /// </summary>
    private void RunStep()
    {
        var prizes = Prizes!;
        switch (step)
        {
            case 4:
                FlyIn(goldSprite, null, () => Arrive("x" + Utilities.ParseNumber(prizes.SoftCurrencyAmount), LM.GetText(termGold),
                    AudioManager.SFXWheel.Coins));
                break;
            case 3:
                FlyIn(fameSprite, null, () => Arrive("x" + Utilities.ParseNumber(prizes.PrestigeCurrencyAmount), LM.GetText(termFame),
                    AudioManager.SFXWheel.Gem));
                break;
            case 2 when prizes.ShipSkin is { } skin:
                FlyIn(skin.PieceSprite, null, () =>
                {
                    Arrive("x" + Utilities.ParseNumber(prizes.ShipSkinFragmentsAmount), LM.GetText(skin.NameKey), AudioManager.SFXWheel.Gem);
                    ShowSkinProgress(skin, prizes);
                });
                break;
            case 2:
                // Nothing flies in without a skin, so no finished tween would release the lock; it
                // is released here, and the next tap brings the treasure.
                inAnimation = false;
                break;
            case 1:
                // The rarity's number indexes the frame, the colour and the name alike, so those
                // three tables must keep the same order.
                var rarity = (int)prizes.Rarity;
                var name = $"{LM.GetText(termTreasure)} <color={Palette.Rarities[rarity].ToHex()}>{LM.GetText(RarityNames, rarity)}</color>";
                FlyIn(treasureSprite, rarityFrames[rarity], () => Arrive("", name, AudioManager.SFXWheel.Treasure));
                break;
            default:
                HandOverTreasure(prizes.Rarity);
                break;
        }
        // Lowered once the switch has chosen. The arrivals run later, when step has already moved
        // on, so they read the captured prizes instead.
        step--;
        RefreshRemainingItems();
    }

    private void FlyIn(string sprite, string? frame, Action arrival)
    {
        AudioManager.instance?.PlaySFXWheel(AudioManager.SFXWheel.RotateTreasureCard);
        itemPicture!.Sprite = sprite;
        // Only the treasure passes a frame; for the other prizes the one left from before must be
        // hidden.
        itemFrame!.GameObject.SetActive(frame != null);
        if (frame != null) itemFrame.Sprite = frame;
        var item = itemImage!.Transform;
        item.AnchoredPosition = initialItemPosition;
        item.MoveTo(itemEndPosition, animationTime).SetEase(Ease.OutBounce);
        // Both tweens last animationTime; the end of this one marks the landing. The lock goes
        // before the texts appear, so a tap may cut short a skin bar that is still filling.
        item.ScaleTo(Vector2.One, animationTime).SetEase(Ease.OutBounce).OnComplete(() =>
        {
            inAnimation = false;
            lightImage!.Color = Palette.PrizeLight;
            arrival();
        });
    }

    private void Arrive(string amount, string name, AudioManager.SFXWheel effect)
    {
        // The treasure arrives with an empty amount, which hides the panel instead of showing it
        // blank.
        amountTextPanel!.SetActive(amount.Length > 0);
        amountText!.Content = amount;
        itemNameText!.GameObject.SetActive(true);
        itemNameText.Content = name;
        AudioManager.instance?.PlaySFXWheel(effect);
    }

    /// <summary>The skin's bar fills from where it stood to where the fragments took it, through a level-up if they made one.</summary>
    private void ShowSkinProgress(IFragmentSkin skin, ChestPrizes prizes)
    {
        var bar = progressSlider!;
        bar.GameObject.Parent!.SetActive(true);
        // The fragments were added in Initialize, so the skin itself already holds the result and
        // the starting point has to come from the prizes.
        bar.FillAmount = skin.LevelProgress(prizes.InitialSkinLevel, prizes.InitialSkinFragments);
        var progress = skin.LevelProgress(skin.Level, skin.Fragments);
        if (skin.Level == prizes.InitialSkinLevel)
        {
            Fill(bar, progress, 0.4f);
            return;
        }
        levelUpImage!.SetActive(true);
        // From 0.7 of one level to 0.2 of a later one, the bar fills to 1, drops to 0 and fills to
        // 0.2. Several levels gained at once still take a single pass.
        Fill(bar, 1f, 0.2f).OnComplete(() =>
        {
            // A maxed skin has no next level, so its bar stays full.
            if (skin.Maxed) return;
            bar.FillAmount = 0;
            Fill(bar, progress, 0.2f);
        });
    }

    private Tween Fill(Image bar, float to, float seconds) =>
        Runtime.Tweens.To(() => bar.FillAmount, value => bar.FillAmount = value, to, seconds).SetTarget(bar.GameObject);

    private void RefreshRemainingItems()
    {
        var panel = remainingItemsPanel!.Transform;
        // The number changes while the panel is squeezed to a tenth of its width, which hides the
        // swap. With 0.6 seconds of animation this takes 0.15 and then 0.3, so it is over before
        // the item lands.
        panel.ScaleTo(new Vector2(0.1f, 1), animationTime * 0.25f).OnComplete(() =>
        {
            // The hand-over tap takes step to -1, which must not be shown.
            remainingItemsText!.Content = Math.Max(step, 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
            panel.ScaleTo(Vector2.One, animationTime * 0.5f);
        });
    }

    /// <summary>
    /// The treasure is opened on the creation screen from the chest's own rarity, already in the saved queue; the
    /// music goes back before that screen takes it.
    /// </summary>
    private void HandOverTreasure(Rarity rarity)
    {
        ReleaseMusic();
        Destroy();
        treasures!.CreateTreasures(false, rarity);
    }

    private void ReleaseMusic()
    {
        music?.Release();
        // The hand-over and OnDestroy both come through here; clearing the field matches the one
        // Acquire with one Release.
        music = null;
    }
}
