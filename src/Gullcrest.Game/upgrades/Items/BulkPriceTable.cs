namespace Gullcrest.Game.Upgrades.Items;

/// <summary>
/// The running totals of one item's level costs from a first level, kept until the item's level or cost scale
/// changes, so that a change of gold only costs a binary search. The totals are summed level by level in the
/// same order as a plain loop would, so the answer is the loop's to the last bit. The unscaled cost of every
/// level stays until the item's level changes, so a new cost scale or a new first level (every row repriced
/// at once) adds up known numbers instead of raising powers again.
/// </summary>
internal sealed class BulkPriceTable
{
    // sums[k]: the cost of the first k levels. highest[k]: the largest of sums[1..k], which never decreases,
    // so the first total above the money can be searched for even if a misconfigured cost is negative or NaN.
    private double[] sums = new double[32];
    private double[] highest = new double[32];
    private int computed;
    private bool filled;
    private int firstLevel;
    private int itemLevel;
    private double costScale;

    // unscaled[i]: the unscaled cost of level unscaledFrom + i, for the item at unscaledLevel.
    private double[] unscaled = new double[32];
    private int unscaledCount;
    private int unscaledFrom;
    private int unscaledLevel = -1;

    public (int count, double cost) GetBulk(SoftCurrencyBuyable item, int first, int remaining, double money)
    {
        var level = item.Level;
        var scale = item.CostScale;
        if (!filled || first != firstLevel || level != itemLevel || !scale.Equals(costScale)) Restart(first, level, scale);
        if (computed < remaining && !(highest[computed] > money)) Extend(item, remaining, money);

        var count = FirstAbove(money, Math.Min(computed, remaining)) - 1;
        var sum = sums[count];
        return (count, sum == 0 ? item.GetCost(first) : sum);
    }

    private void Restart(int first, int level, double scale)
    {
        if (level != unscaledLevel || first < unscaledFrom)
        {
            unscaledLevel = level;
            unscaledFrom = first;
            unscaledCount = 0;
        }
        filled = true;
        firstLevel = first;
        itemLevel = level;
        costScale = scale;
        computed = 0;
        sums[0] = 0;
        highest[0] = double.NegativeInfinity;
    }

    /// <summary>Adds levels until their total is above the money or <paramref name="remaining"/> levels are in.</summary>
    private void Extend(SoftCurrencyBuyable item, int remaining, double money)
    {
        var rounds = item.RoundsScaledCost;
        var total = sums[computed];
        var top = highest[computed];
        do
        {
            if (computed + 1 == sums.Length)
            {
                Array.Resize(ref sums, sums.Length * 2);
                Array.Resize(ref highest, highest.Length * 2);
            }
            var scaled = UnscaledCost(item, firstLevel + computed) * costScale;
            total += rounds ? Math.Round(scaled) : scaled;
            top = total > top ? total : top;
            computed++;
            sums[computed] = total;
            highest[computed] = top;
        } while (computed < remaining && !(top > money));
    }

    private double UnscaledCost(SoftCurrencyBuyable item, int level)
    {
        var index = level - unscaledFrom;
        if ((uint)index < (uint)unscaledCount) return unscaled[index];
        return Remember(index, item.GetUnscaledCost(level));
    }

    // Levels are asked for in a row from the first, so the known ones only ever grow at their end.
    private double Remember(int index, double cost)
    {
        if (index != unscaledCount) return cost;
        if (unscaledCount == unscaled.Length) Array.Resize(ref unscaled, unscaled.Length * 2);
        unscaled[unscaledCount++] = cost;
        return cost;
    }

    /// <summary>The first k in [1, last] whose total is above the money, or last + 1 when none is.</summary>
    private int FirstAbove(double money, int last)
    {
        int low = 1, high = last + 1;
        while (low < high)
        {
            var middle = low + (high - low) / 2;
            if (highest[middle] > money) high = middle;
            else low = middle + 1;
        }
        return low;
    }
}
