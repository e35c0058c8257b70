using Gullcrest.Engine.Randomness;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Game.Inventory.Artifacts;

/// <summary>
/// The artifact shop's offer of up to three unbought artifacts, kept in the inventory record. It never holds a
/// bought artifact: a stored offer is restored only when it names unbought catalog artifacts, as many as remain.
/// </summary>
public sealed class ArtifactOffer
{
    public const int MaxArtifactsOnSale = InventoryDataManager.InventoryData.ArtifactsOnSaleCount;

    private readonly Artifacts artifactsManager;
    private readonly InventoryDataManager inventory;
    private readonly PersistentCurrency currency;
    private readonly IRandomSource random;
    private readonly float rerollCostDivisor;

    public ArtifactOffer(Artifacts artifactsManager, InventoryDataManager inventory, PersistentCurrency currency, IRandomSource random,
        float rerollCostDivisor)
    {
        this.artifactsManager = artifactsManager;
        this.inventory = inventory;
        this.currency = currency;
        this.random = random;
        this.rerollCostDivisor = rerollCostDivisor;
        if (!TryRestore()) CreateOffer();
    }

    /// <summary>The offer by place; a place with nothing left to offer is null.</summary>
    public Artifact?[] selectedArtifacts { get; private set; } = new Artifact?[MaxArtifactsOnSale];

    public event Action? OnOfferChanged;

    public PersistentCurrency Currency => currency;

    public double Price => artifactsManager.GetNewArtifactCost();

    /// <summary>What the re-draw shows: the price over the divisor.</summary>
    public double ReRollPrice => Price / rerollCostDivisor;

    /// <summary>What the re-draw charges: the shown price to the nearest whole number, halves to the even one.</summary>
    public double ReRollCharge => Math.Round(ReRollPrice, MidpointRounding.ToEven);

    public bool AnyOnSale => selectedArtifacts.Any(artifact => artifact != null);

    public bool CanBuy(Artifact? artifact) => artifact is { IsBought: false } && selectedArtifacts.Contains(artifact) && Price <= currency.Currency;

    public bool CanReRoll => AnyOnSale && ReRollPrice <= currency.Currency;

    /// <summary>Pays for the artifact (the currency may confirm first), then sets it to level 1 and draws a new offer.</summary>
    public void Buy(Artifact? artifact, Action<Artifact>? onBought = null)
    {
        if (artifact is null || artifact.IsBought || !selectedArtifacts.Contains(artifact)) return;
        currency.BuyWithCurrency(Price, () =>
        {
            if (artifact.IsBought) return;
            artifact.SetLevel(1);
            onBought?.Invoke(artifact);
            CreateOffer();
        });
    }

    public void ReRoll()
    {
        if (!AnyOnSale) return;
        currency.BuyWithCurrency(ReRollCharge, CreateOffer);
    }

    /// <summary>Up to three unbought artifacts in random order, written into the record and saved; leftover places are cleared.</summary>
    public void CreateOffer()
    {
        var drawn = artifactsManager.GetUnboughtArtifacts().Select(artifact => (artifact, key: random.Value))
            .OrderBy(entry => entry.key).Take(MaxArtifactsOnSale).Select(entry => entry.artifact).ToArray();
        var stored = inventory.Data.artifactsOnSale = new string?[MaxArtifactsOnSale];
        selectedArtifacts = new Artifact?[MaxArtifactsOnSale];
        for (var i = 0; i < drawn.Length; i++)
        {
            selectedArtifacts[i] = drawn[i];
            stored[i] = drawn[i].ID;
        }
        inventory.SaveData();
        OnOfferChanged?.Invoke();
    }

    private bool TryRestore()
    {
        var stored = inventory.Data.artifactsOnSale;
        if (stored is not { Length: MaxArtifactsOnSale }) return false;
        var expected = Math.Min(MaxArtifactsOnSale, artifactsManager.GetUnboughtArtifacts().Length);
        var restored = new Artifact?[MaxArtifactsOnSale];
        for (var i = 0; i < MaxArtifactsOnSale; i++)
        {
            if (i >= expected)
            {
                if (!string.IsNullOrEmpty(stored[i])) return false;
                continue;
            }
            var artifact = artifactsManager.artifacts.FirstOrDefault(a => a.ID == stored[i]);
            if (artifact is not { IsBought: false } || restored.Contains(artifact)) return false;
            restored[i] = artifact;
        }
        selectedArtifacts = restored;
        return true;
    }
}
