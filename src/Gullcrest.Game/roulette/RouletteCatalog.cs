/*
 * Reads the wheel's design and the price of a paid spin from a content file and turns the design
 * into playable wheels. Load checks the values and throws a ContentException naming the field at
 * the first bad one, so Roulette can rely on them without checks of its own. CreateRoulette then
 * builds a wheel from the design, and each wheel makes its own copies of the prizes.
 */
using System.Text.Json.Serialization;
using Gullcrest.Engine.Randomness;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Currencies;

namespace Gullcrest.Game.Roulette;

/// <summary>The designer's wheel: its slots and physics, and the price of a paid spin. Every main scene spins a copy.</summary>
public sealed class RouletteCatalog
{
    public const string FileName = "roulette.json";

    [JsonInclude] public double spinCost;
    /// <summary>The id of the persistent currency a paid spin costs.</summary>
    [JsonInclude] public string buySpinCurrency = "";
    [JsonInclude] public Roulette.Definition wheel = new();

    /// <summary>
    /// May be called repeatedly: wheels share the definition, which they only read, but not their
    /// prizes or their spin.
    /// </summary>
    public Roulette CreateRoulette(IRandomSource random) => new(wheel, random);

    public static RouletteCatalog Load(string path, PersistentCurrencies currencies)
    {
        var catalog = ContentFile.Load<RouletteCatalog>(path);
        var wheel = catalog.wheel;
        // Written as !(x > 0) here and below because NaN fails every comparison and would slip
        // past x <= 0.
        if (!(catalog.spinCost > 0) || !double.IsFinite(catalog.spinCost)) throw new ContentException(path, nameof(spinCost), "must be more than 0");
        if (!IsCurrency(currencies, catalog.buySpinCurrency))
            throw new ContentException(path, nameof(buySpinCurrency), $"\"{catalog.buySpinCurrency}\" is no currency of the currencies file");
        // Roulette.GetRewardAtLocation falls back on slot 0, so there has to be one.
        if (wheel.prizeSlots.Length == 0) throw new ContentException(path, "wheel.prizeSlots", "must hold at least one slot");
        for (var index = 0; index < wheel.prizeSlots.Length; index++)
        {
            var slot = wheel.prizeSlots[index];
            var field = $"wheel.prizeSlots[{index}]";
            if (!(slot.size > 0)) throw new ContentException(path, field + ".size", "must be more than 0 degrees");
            CheckReward(path, field + ".reward", slot.reward, currencies);
        }
        // Less than a full turn is allowed: with 350 degrees of slots, the 10 left over form a gap
        // that pays slot 0's prize.
        if (wheel.prizeSlots.Sum(slot => slot.size) > 360) throw new ContentException(path, "wheel.prizeSlots", "the slots' sizes add up to more than a full turn");
        var speeds = wheel.velocityRange;
        // Checking only y for infinity is enough, since x is no greater than y.
        if (!(speeds.x > 0) || !(speeds.y >= speeds.x) || !float.IsFinite(speeds.y))
            throw new ContentException(path, "wheel.velocityRange", "needs 0 < x <= y degrees per second");
        // Drag above 0 is what ends a spin, and with it the loop in Roulette.FinishSpin;
        // showImageTargetSpeed is a divisor in Roulette.Tick.
        foreach (var (field, value) in new[]
                 {
                     ("wheel.angularDrag", wheel.angularDrag), ("wheel.showImageSpeed", wheel.showImageSpeed),
                     ("wheel.showImageTargetSpeed", wheel.showImageTargetSpeed),
                 })
            if (!(value > 0) || !float.IsFinite(value)) throw new ContentException(path, field, "must be a number above 0");
        return catalog;
    }

    private static void CheckReward(string path, string field, RouletteReward reward, PersistentCurrencies currencies)
    {
        // An unknown currency is reported before a bad amount. A treasure prize matches no case,
        // having no amount or currency to check.
        switch (reward)
        {
            case CurrencyRouletteReward currency when !IsCurrency(currencies, currency.persistentCurrency):
                throw new ContentException(path, field + ".persistentCurrency", $"\"{currency.persistentCurrency}\" is no currency of the currencies file");
            case CurrencyRouletteReward { amount: <= 0 }:
                throw new ContentException(path, field + ".amount", "must be more than 0");
            case SoftCurrencyRouletteReward { goldMultiplier: <= 0 }:
                throw new ContentException(path, field + ".goldMultiplier", "must be more than 0");
        }
    }

    private static bool IsCurrency(PersistentCurrencies currencies, string id) => currencies.persistentCurrencies.Any(currency => currency.id == id);
}
