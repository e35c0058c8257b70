using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Menus;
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
        Currencies = PersistentCurrencies.Load(Path.Join(root, "clicker", "currencies.json"));
        Texts = TextTable.Load(Path.Join(root, "text"));
        Upgrades = UpgradeCatalog.Load(Path.Join(root, "upgrades"), PlayerAttributes);
        MenuTabs = MenuTabCatalog.Load(Path.Join(root, "ui"), Texts, Path.Join(root, "art"));
    }

    public string Root { get; }
    public ClickerPlayerAttributes PlayerAttributes { get; }
    public GameAttributes GameAttributes { get; }
    public PersistentCurrencies Currencies { get; }
    public TextTable Texts { get; }
    public UpgradeCatalog Upgrades { get; }
    public MenuTabCatalog MenuTabs { get; }

    public static GameContent Load(string root) => new(root);
}
