using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Upgrades.Items;

namespace Gullcrest.Game.Clicker.Fame;

/// <summary>
/// The shop item that resets the world: buying it drops its level back to 0 and starts a new playthrough.
/// One purchase is one reset, whatever the buy amount, at its base cost every time.
/// </summary>
public sealed class ResetWorld : SoftCurrencyBuyable
{
    public override double GetCost(int level) => baseCost;

    public override int ClampBuyAmount(int amount) => Math.Clamp(amount, 0, 1);

    public override double GetBulkCost(int firstLevel, int amount) => amount > 0 ? GetCost(firstLevel) : 0;

    public override (int count, double cost) GetBulk(int firstLevel, double money)
    {
        var cost = GetCost(firstLevel);
        return (cost <= money ? 1 : 0, cost);
    }

    protected override void UpdateValues()
    {
        if (Level <= 0) return;
        SetLevel(0);
        ServiceLocator.Current!.Get<ClickerPlayer>().ResetWorld();
    }
}
