using Gullcrest.Balance.Simulation;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Inventory.Artifacts;
using Gullcrest.Game.Popups;

namespace Gullcrest.Balance.Players;

/// <summary>
/// What a player does with fame: a new artifact as soon as the fame pays for it, and levels of the owned ones,
/// the cheapest level first, while a level costs little next to the new artifact being saved for.
/// </summary>
public sealed class FameShop(HeadlessGame game)
{
    /// <summary>A level is bought while it costs at most this share of the next new artifact.</summary>
    public const double LevelShareOfNewArtifact = 0.1;

    private const int MostLevelsAtOnce = 1000;

    /// <summary>Whether a new artifact was bought.</summary>
    public bool TryBuyNewArtifact()
    {
        var artifacts = game.Artifacts;
        if (game.Fame.Currency < artifacts.GetNewArtifactCost() || artifacts.GetUnboughtArtifacts().Length == 0) return false;
        var offer = new ArtifactOffer(artifacts, game.Services.Get<InventoryDataManager>(), game.Fame, game.Runtime.Random, rerollCostDivisor: 1);
        // The shop screen drew the offer on hand from an unseeded generator of its own: drawn again from the run's
        // seed, the run repeats.
        offer.CreateOffer();
        var artifact = offer.selectedArtifacts.FirstOrDefault(candidate => offer.CanBuy(candidate));
        if (artifact == null) return false;
        offer.Buy(artifact);
        // The fame shop may ask first; the player says yes.
        game.Services.Get<StoredActionConfirmationManager>().Execute();
        return artifact.IsBought;
    }

    /// <summary>Levels bought of owned artifacts; with every artifact owned, the fame all goes to levels.</summary>
    public int LevelArtifacts()
    {
        var artifacts = game.Artifacts;
        var fame = game.Fame;
        var ceiling = artifacts.GetUnboughtArtifacts().Length == 0 ? double.PositiveInfinity : artifacts.GetNewArtifactCost() * LevelShareOfNewArtifact;
        var levels = 0;
        while (levels < MostLevelsAtOnce)
        {
            var cheapest = artifacts.artifacts.Where(artifact => artifact.IsBought && !artifact.IsAtCap).MinBy(NextLevelCost);
            if (cheapest == null) break;
            var cost = NextLevelCost(cheapest);
            if (cost > fame.Currency || cost > ceiling) break;
            fame.SpendCurrency(cost, () => cheapest.SetLevel(cheapest.Level + 1));
            levels++;
        }
        return levels;
    }

    private static double NextLevelCost(Artifact artifact) => artifact.GetCost(artifact.Level + 1);
}
