using Gullcrest.Game.Clicker.Currencies;

namespace Gullcrest.Game.Upgrades.ActiveSkills;

/// <summary>Cuts one skill's cooldown to nothing for a price in a persistent currency (gems); the refresh button's model.</summary>
public sealed class SkillRefreshPurchase
{
    public PersistentCurrency currency = null!;
    public double cost;
    public ActiveSkill? activeSkill;

    public void TryBuy()
    {
        var skill = activeSkill ?? throw new InvalidOperationException("The refresh has no skill to refresh.");
        currency.BuyWithCurrency(cost, () => skill.SetCurrentCooldown(0));
    }
}

/// <summary>
/// Cuts every skill's cooldown to nothing for one price, offered once enough skills are cooling down; the
/// "refresh all" button's model.
/// </summary>
public sealed class AllSkillsRefreshPurchase
{
    public int minSkillsToEnable = 1;
    public double cost;
    public PersistentCurrency currency = null!;
    public IReadOnlyList<ActiveSkill> activeSkills = Array.Empty<ActiveSkill>();

    /// <summary>Owned skills waiting out a cooldown: the ones paying would make ready.</summary>
    public int CountCoolingSkills() => activeSkills.Count(skill => skill.Level > 0 && skill.CoolingDown);

    public bool CanRefresh => CountCoolingSkills() >= minSkillsToEnable;

    public void TryBuy()
    {
        // Refreshing ready skills would take the gems for nothing.
        if (!CanRefresh) return;
        currency.BuyWithCurrency(cost, () =>
        {
            foreach (var skill in activeSkills) skill.SetCurrentCooldown(0);
        });
    }
}
