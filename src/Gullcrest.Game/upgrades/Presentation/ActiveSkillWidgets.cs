using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;
using Gullcrest.Game.Upgrades.ActiveSkills;
using Gullcrest.Game.Upgrades.Items;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>
/// Fires its row's skill when it is ready, and shows the effect's remaining time or the cooldown left.
/// It is a row display, so it takes the skill the row is bound to.
/// </summary>
public sealed class ActiveSkillButton : SoftCurrencyShopItemDisplay
{
    public GameObject? panel;
    public Image? fillImage;
    public Image? backgroundImage;
    public Text? timeText;
    public Button? button;
    public RefreshSkillWithGemsButton? refreshButton;
    public Color cooldownTextColor = new(1, 235 / 255f, 4 / 255f);
    public Color durationTextColor = Palette.Light;

    private ActiveSkill? skill;

    public override void SetItem(SoftCurrencyBuyable newItem)
    {
        Detach();
        skill = newItem as ActiveSkill;
        // A list of skills may end with an item that is not one, such as the world reset.
        if (skill == null)
        {
            panel?.SetActive(false);
            return;
        }
        skill.OnLevelChanged += OnLevelChanged;
        skill.OnRefreshedChanged += UpdateState;
        skill.OnActiveChanged += UpdateState;
        if (button != null)
        {
            button.OnClick -= Fire;
            button.OnClick += Fire;
        }
        refreshButton?.Initialize(skill);
        if (fillImage != null) fillImage.Sprite = skill.skillButtonSprite;
        if (backgroundImage != null) backgroundImage.Sprite = skill.skillButtonSprite;
        base.SetItem(newItem);
    }

    protected override void UpdateDisplay()
    {
        if (skill == null) return;
        OnLevelChanged(0);
        UpdateState();
    }

    public void Fire() => skill?.Active();

    private int shownSeconds = -1;

    protected override void LateUpdate()
    {
        if (skill == null || timeText == null) return;
        var cooling = skill.CoolingDown;
        timeText.GameObject.SetActive(skill.CurrentCooldown > 0 || skill.EffectActive);
        if (cooling && fillImage != null) fillImage.FillAmount = (float)(1 - skill.CurrentCooldown / skill.cooldown.Value);
        timeText.Color = cooling ? cooldownTextColor : durationTextColor;
        var seconds = (float)(cooling ? skill.CurrentCooldown : skill.RemainingDuration);
        // The text shows whole seconds; a new string only when that number changes.
        var wholeSeconds = (int)MathF.Floor(seconds);
        if (wholeSeconds == shownSeconds) return;
        shownSeconds = wholeSeconds;
        timeText.Content = Utilities.FloatToMinuteString(seconds);
    }

    protected override void OnDestroy() => Detach();

    private void OnLevelChanged(int delta) => panel?.SetActive(skill!.Level > 0);

    private void UpdateState()
    {
        var skillNow = skill!;
        refreshButton?.GameObject.SetActive(skillNow.CurrentCooldown > 0 && !skillNow.EffectActive);
        timeText?.GameObject.SetActive(skillNow.CurrentCooldown > 0 || skillNow.EffectActive);
        if (button != null) button.Interactable = skillNow.Refreshed && !skillNow.EffectActive;
        if (fillImage != null) fillImage.FillAmount = skillNow.EffectActive ? 0 : 1;
    }

    private void Detach()
    {
        if (skill == null) return;
        skill.OnLevelChanged -= OnLevelChanged;
        skill.OnRefreshedChanged -= UpdateState;
        skill.OnActiveChanged -= UpdateState;
    }
}

/// <summary>Ends its skill's cooldown for gems.</summary>
public sealed class RefreshSkillWithGemsButton : Component
{
    public Text? costText;

    private readonly SkillRefreshPurchase purchase = new();

    public void Initialize(ActiveSkill skill)
    {
        purchase.activeSkill = skill;
        purchase.cost = skill.refreshCost;
        purchase.currency = ServiceLocator.Current!.Get<PersistentCurrencies>().HardCurrency;
        if (costText != null) costText.Content = Utilities.ParseNumber(skill.refreshCost);
        if (GetComponent<Button>() is { } button)
        {
            button.OnClick -= purchase.TryBuy;
            button.OnClick += purchase.TryBuy;
        }
    }
}

/// <summary>The skill's effect after the levels the row would buy: "+" and the boost's value, then what it does.</summary>
public sealed class NextLevelActiveEffectDisplay : RowFollowingItemDisplay
{
    public Text? text;

    protected override void UpdateDisplay()
    {
        if (item is ActiveSkill skill) text!.Content = skill.GetEffectText(skill.Level + RowQuantity);
    }
}

/// <summary>What the skill does at its current level; hidden until the skill is owned.</summary>
public sealed class ActiveSkillDescriptionText : LevelFollowingItemDisplay
{
    public Text? text;

    protected override void UpdateDisplay()
    {
        var owned = item is ActiveSkill { Level: > 0 };
        text!.Content = owned ? ((ActiveSkill)item!).GetEffectText(item!.Level) : "";
        text.GameObject.SetActive(owned);
    }
}

/// <summary>Ends every skill's cooldown for one gem price, pressable once enough owned skills are cooling down.</summary>
public sealed class RefreshAllActiveSkillsButton : Component
{
    public AllSkillsRefreshOffer offer = null!;
    public IReadOnlyList<ActiveSkill> activeSkills = Array.Empty<ActiveSkill>();
    public Text? costText;
    public Button? button;

    private readonly AllSkillsRefreshPurchase purchase = new();

    protected override void OnCreate()
    {
        purchase.cost = offer.cost;
        purchase.minSkillsToEnable = offer.minSkillsToEnable;
        purchase.activeSkills = activeSkills;
        purchase.currency = ServiceLocator.Current!.Get<PersistentCurrencies>().HardCurrency;
        if (costText != null) costText.Content = Utilities.ParseNumber(offer.cost);
        if (button != null) button.OnClick += purchase.TryBuy;
    }

    // Cooldowns end on their own from frame to frame, so the count is taken every frame rather than on events.
    protected override void Update()
    {
        if (button != null) button.Interactable = purchase.CanRefresh;
    }
}
