using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Upgrades;

namespace Gullcrest.Game.Core;

/// <summary>The designer data of the game, loaded once at start; a bad file stops the start with its name and field.</summary>
public sealed class GameContent
{
    private GameContent(string root)
    {
        Root = root;
        PlayerAttributes = ClickerPlayerAttributes.Load(Path.Join(root, "clicker", "player-attributes.json"));
        GameAttributes = GameAttributes.Load(Path.Join(root, "clicker", "game-attributes.json"));
        var currenciesFile = Path.Join(root, "clicker", "currencies.json");
        Currencies = PersistentCurrencies.Load(currenciesFile);
        Texts = TextTable.Load(Path.Join(root, "text"));
        var upgradesFolder = Path.Join(root, "upgrades");
        Upgrades = UpgradeCatalog.Load(upgradesFolder, PlayerAttributes);
        var art = new ContentArtCheck(root);
        art.Currencies(currenciesFile, Currencies);
        art.Upgrades(upgradesFolder, Upgrades);
    }

    public string Root { get; }
    public ClickerPlayerAttributes PlayerAttributes { get; }
    public GameAttributes GameAttributes { get; }
    public PersistentCurrencies Currencies { get; }
    public TextTable Texts { get; }
    public UpgradeCatalog Upgrades { get; }

    public static GameContent Load(string root) => new(root);
}
