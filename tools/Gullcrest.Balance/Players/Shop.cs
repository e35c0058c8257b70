using Gullcrest.Balance.Simulation;
using Gullcrest.Game.Upgrades.ActiveSkills;
using Gullcrest.Game.Upgrades.Crew;
using Gullcrest.Game.Upgrades.Items;

namespace Gullcrest.Balance.Players;

/// <summary>
/// The captain and crew rows as a player sees them: a row is on offer once the row before it is owned, as the
/// shop shows the next row only after the last one could be bought.
/// </summary>
public sealed class Shop(HeadlessGame game)
{
    /// <summary>The captain first, then the crew in hiring order.</summary>
    public IReadOnlyList<SoftCurrencyBuyable> Rows
    {
        get
        {
            var rows = new List<SoftCurrencyBuyable>();
            if (game.Hub.captain is { } captain) rows.Add(captain);
            rows.AddRange(game.Hub.crewMembers);
            return rows;
        }
    }

    /// <summary>The rows on offer, oldest first.</summary>
    public IEnumerable<SoftCurrencyBuyable> OnOffer()
    {
        var previousOwned = true;
        foreach (var row in Rows)
        {
            if (!previousOwned) yield break;
            if (row.Level < row.maxLevel) yield return row;
            previousOwned = row.Level > 0;
        }
    }

    public IEnumerable<ActiveSkill> SkillsOnOffer() => game.Hub.activeSkills.Where(skill => skill.Level < skill.maxLevel);

    public Purchase NextLevel(SoftCurrencyBuyable item) => LevelAfter(item, 0);

    /// <summary>The single level that follows <paramref name="bought"/> more levels of the item than it has.</summary>
    public Purchase LevelAfter(SoftCurrencyBuyable item, int bought)
    {
        var level = item.Level + bought;
        return new Purchase(item, 1, item.GetCost(level + 1), DamageGain(item, level, 1));
    }

    /// <summary>As many levels as the gold pays for, or the price of one when it pays for none.</summary>
    public Purchase AsManyAsAffordable(SoftCurrencyBuyable item)
    {
        var (count, price) = item.GetBulk(item.Level + 1, game.Money.SoftCurrency);
        return count < 1 ? NextLevel(item) : new Purchase(item, count, price, DamageGain(item, item.Level, count));
    }

    /// <summary>
    /// Whether reaching this level changes the offer: the first level brings the next row on, a crew skill or an
    /// evolution changes what the later levels are worth.
    /// </summary>
    public bool EndsARun(SoftCurrencyBuyable item, int level) => level == 1 || item is CrewMember crew && crew.IsLevelSpecial(level);

    public bool TryBuy(Purchase purchase) => purchase.Item.TryBuy(game.Money, purchase.Levels, purchase.Price);

    /// <summary>Damage per second the levels add, at the player's tap rate; crew skills and evolutions beyond it are left out.</summary>
    public double DamageGain(SoftCurrencyBuyable item, int fromLevel, int levels) => item switch
    {
        Captain captain => (captain.GetDamagePerTap(fromLevel + levels) - captain.GetDamagePerTap(fromLevel)) * TapsPerSecondForValue,
        CrewMember crew => crew.GetDamagePerSecond(fromLevel + levels) - crew.GetDamagePerSecond(fromLevel),
        _ => 0,
    };

    // A player who does not tap still values the captain a little, or would never level the first row.
    private double TapsPerSecondForValue => Math.Max(game.Attributes.TapsPerSecond.ValueInt, 0.1);
}
