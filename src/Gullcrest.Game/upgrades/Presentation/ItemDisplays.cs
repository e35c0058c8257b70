using Gullcrest.Engine.Interface;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;
using Gullcrest.Game.Upgrades.Crew;
using Gullcrest.Game.Upgrades.Items;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>"MAX" at the item's last level, else the level.</summary>
public sealed class SoftCurrencyItemLevelDisplay : LevelFollowingItemDisplay
{
    public const string MaxText = "MAX";

    public Text? text;

    protected override void UpdateDisplay() =>
        text!.Content = item!.Level >= item.maxLevel ? MaxText : item.Level.ToString(Utilities.Culture);
}

public sealed class SoftCurrencyItemNameDisplay : SoftCurrencyShopItemDisplay
{
    public Text? text;

    protected override void UpdateDisplay() => text!.Content = LM.GetText(item!.itemLanguageKey);
}

public sealed class SoftCurrencyItemIconDisplay : SoftCurrencyShopItemDisplay
{
    public Image? image;

    protected override void UpdateDisplay() => image!.Sprite = item!.itemIcon;
}

public sealed class CrewMemberDescriptionDisplay : SoftCurrencyShopItemDisplay
{
    public Text? text;

    protected override void UpdateDisplay()
    {
        if (item is CrewMember crewMember) text!.Content = LM.GetText(crewMember.descriptionKey);
    }
}

/// <summary>A display that follows what its row would buy: it refreshes after each update of the row.</summary>
public abstract class RowFollowingItemDisplay : SoftCurrencyShopItemDisplay
{
    private SoftCurrencyShopButton? followedRow;

    public override void SetItem(SoftCurrencyBuyable newItem)
    {
        if (followedRow != shopButton)
        {
            if (followedRow != null) followedRow.OnValueChanged -= Initialize;
            followedRow = shopButton;
            if (followedRow != null) followedRow.OnValueChanged += Initialize;
        }
        base.SetItem(newItem);
    }

    protected override void OnDestroy()
    {
        if (followedRow != null) followedRow.OnValueChanged -= Initialize;
    }

    protected int RowQuantity => shopButton?.CurrentQuantity ?? 0;
}

/// <summary>
/// What the levels the row would buy add, as "+" and the gain: one level at buy amount 1, else as many as the
/// row counts (at least one, so a row the gold does not reach yet still says what a level brings). A list mixing
/// item kinds holds one per kind, and each leaves the text to the others for items not of its kind.
/// </summary>
public abstract class NextLevelDisplay : RowFollowingItemDisplay
{
    public Text? text;

    private int shownLevel = -1;
    private int shownLevels = -1;

    public override void SetItem(SoftCurrencyBuyable newItem)
    {
        shownLevel = -1;
        base.SetItem(newItem);
    }

    protected override void UpdateDisplay()
    {
        if (!ShowsItem) return;
        var levels = Math.Max(1, RowQuantity);
        // The row refreshes on every change of the gold; the text is rebuilt only when what it says changes.
        if (item!.Level == shownLevel && levels == shownLevels) return;
        (shownLevel, shownLevels) = (item.Level, levels);
        text!.Content = item.Level >= item.maxLevel ? "" : GainText(levels);
    }

    protected abstract bool ShowsItem { get; }

    protected abstract string GainText(int levels);

    protected static string Gain(double from, double to) => "+" + Utilities.ParseNumber(to - from);
}

/// <summary>The special button picture when the levels the row would buy end on a skill or evolution level.</summary>
public sealed class SpecialLevelCrewBuyButtonDisplay : RowFollowingItemDisplay
{
    public Image? image;
    public string regularSprite = "";
    public string specialSprite = "";

    protected override void UpdateDisplay()
    {
        var special = item is CrewMember crewMember && crewMember.IsLevelSpecial(crewMember.Level + RowQuantity);
        var sprite = special ? specialSprite : regularSprite;
        var button = GetComponent<Button>();
        if (button != null) button.NormalSprite = sprite;
        // A button the gold does not reach keeps its disabled picture; the new one shows once it can be pressed.
        if (button is not { Interactable: false }) image!.Sprite = sprite;
    }
}

/// <summary>"x" and the row's quantity for buy amounts other than one; with one, the caption for a single level.</summary>
public sealed class SoftCurrencyBuyAmountDisplay : RowFollowingItemDisplay
{
    public Text? text;
    // Without it a row switched back to single levels would keep showing the old "x10".
    public string singleLevelText = "";
    /// <summary>Shown instead for a single level of an item not owned yet.</summary>
    public string hireText = "";

    private ClickerPlayerMoney? money;
    private int shownQuantity = -1;

    protected override void UpdateDisplay()
    {
        money ??= ServiceLocator.Current!.Get<ClickerPlayerMoney>();
        if (money.BuyAmount != 1)
        {
            // The row refreshes often; the caption is rebuilt only when its number changes.
            if (RowQuantity == shownQuantity) return;
            shownQuantity = RowQuantity;
            text!.Content = "x" + RowQuantity.ToString(Utilities.Culture);
            return;
        }
        shownQuantity = -1;
        text!.Content = item!.Level == 0 && hireText.Length > 0 ? hireText : singleLevelText;
    }
}

/// <summary>A skill or evolution notice when the single next crew level is special, else the damage per second the levels add.</summary>
public sealed class CrewNextLevelDamagePerSecondDisplay : NextLevelDisplay
{
    private const string termNewSkill = "UI_11";
    private const string termEvolution = "UI_15";

    protected override bool ShowsItem => item is CrewMember;

    protected override string GainText(int levels)
    {
        var crewMember = (CrewMember)item!;
        var level = crewMember.Level;
        if (levels == 1 && crewMember.IsSkillLevel(level + 1)) return LM.GetText(termNewSkill);
        if (levels == 1 && crewMember.IsEvolutionLevel(level + 1)) return LM.GetText(termEvolution);
        return Gain(crewMember.GetDamagePerSecond(level), crewMember.GetDamagePerSecond(level + levels)) + NumberUnits.DamagePerSecond;
    }
}

public sealed class CaptainNextLevelDamagePerTapDisplay : NextLevelDisplay
{
    protected override bool ShowsItem => item is Captain;

    protected override string GainText(int levels)
    {
        var captain = (Captain)item!;
        return Gain(captain.GetDamagePerTap(captain.Level), captain.GetDamagePerTap(captain.Level + levels)) + NumberUnits.DamagePerTap;
    }
}
