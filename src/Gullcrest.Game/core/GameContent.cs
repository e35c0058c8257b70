/*
 * Reads the content folder into one object whose properties hold the finished catalogs. Load is
 * the way in: it runs the private constructor, which loads the files one after another and hands
 * earlier results to later loaders that need them. An exception from a loader or an art check
 * leaves the constructor, so callers get either a fully loaded object or none.
 */
using Gullcrest.Game.Chests;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Menus;
using Gullcrest.Game.Inventory;
using Gullcrest.Game.Roulette;
using Gullcrest.Game.Missions;
using Gullcrest.Game.Services.Ads;
using Gullcrest.Game.Services.Purchases;
using Gullcrest.Game.Tavern;
using Gullcrest.Game.Skins;
using Gullcrest.Game.Tutorial;
using Gullcrest.Game.Upgrades;
using Gullcrest.Game.Upgrades.DailyPrizes;
using Gullcrest.Game.Upgrades.Perks;

namespace Gullcrest.Game.Core;

/// <summary>The designer data of the game, loaded once at start; a bad file stops the start with its name and field.</summary>
public sealed class GameContent
{
    /// <summary>
    /// The order of these statements matters: a property read before its assignment is still null,
    /// so a loader moved above one it depends on would receive null.
    /// </summary>
    private GameContent(string root)
    {
        Root = root;
        PlayerAttributes = ClickerPlayerAttributes.Load(Path.Join(root, "clicker", "player-attributes.json"));
        GameAttributes = GameAttributes.Load(Path.Join(root, "clicker", "game-attributes.json"));
        var currenciesFile = Path.Join(root, "clicker", "currencies.json");
        Currencies = PersistentCurrencies.Load(currenciesFile);
        Texts = TextTable.Load(Path.Join(root, "text"));
        var upgradesFolder = Path.Join(root, "upgrades");
        // Needs PlayerAttributes from above, and in turn supplies the skill and item IDs used
        // further down.
        Upgrades = UpgradeCatalog.Load(upgradesFolder, PlayerAttributes);
        DailyPrizes = DailyPrizeTable.Load(Path.Join(upgradesFolder, DailyPrizeTable.FileName));
        Perks = PerkCatalog.Load(Path.Join(upgradesFolder, PerkCatalog.FileName));
        Products = ProductCatalog.Load(Path.Join(root, "services", "products.json"));
        DesktopStore = DesktopStoreSettings.Load(Path.Join(root, "services", "desktop-store.json"), Products);
        Videos = VideoSettings.Load(Path.Join(root, "services", "videos.json"));
        // Currencies and upgrades are loaded without the art folder, so their icons are checked
        // here, as are the roulette's once it is loaded. Later catalogs take the art folder as an
        // argument instead.
        var art = new ContentArtCheck(root);
        art.Currencies(currenciesFile, Currencies);
        art.Upgrades(upgradesFolder, Upgrades);
        var rouletteFile = Path.Join(root, "roulette", RouletteCatalog.FileName);
        // The currencies go in as an argument, so they have to be loaded by now.
        Roulette = RouletteCatalog.Load(rouletteFile, Currencies);
        art.Roulette(rouletteFile, Roulette);
        // Receives the IDs of the active skills as a plain array, so it depends on the upgrades
        // without being handed the catalog; the skins below do the same.
        Inventory = InventoryCatalog.Load(Path.Join(root, "inventory"), Texts, Path.Join(root, "art"), PlayerAttributes,
            Upgrades.ActiveSkills.Select(skill => skill.ID).ToArray());
        Skins = SkinCatalog.Load(Path.Join(root, "skins"), Texts, Path.Join(root, "art"), PlayerAttributes,
            Upgrades.ActiveSkills.Select(skill => skill.ID).ToArray());
        // Has to precede the tutorials and feature unlocks, which both take the loaded tabs.
        MenuTabs = MenuTabCatalog.Load(Path.Join(root, "ui"), Texts, Path.Join(root, "art"));
        Tutorials = TutorialCatalog.Load(Path.Join(root, "tutorial"), Texts, MenuTabs, Upgrades);
        FeatureUnlocks = FeatureUnlockCatalog.Load(Path.Join(root, "tutorial"), Texts, MenuTabs);
        Tavern = TavernCatalog.Load(Path.Join(root, "tavern"), Texts, Path.Join(root, "art"));
        Chests = ChestCatalog.Load(Path.Join(root, "chests", ChestCatalog.FileName), Texts, Path.Join(root, "art"));
        // The item IDs come from the set that CreateItems returns, not from the catalog's own
        // lists, so this line too must stay below the upgrades.
        Missions = MissionCatalog.Load(Path.Join(root, "missions", MissionCatalog.FileName), Texts, Path.Join(root, "art"), Currencies,
            Upgrades.CreateItems().SoftCurrencyBuyables.Select(item => item.ID).ToArray());
    }

    /// <summary>
    /// The properties have no setters, so each keeps the object given to it in the constructor.
    /// Their order here differs from the loading order and has no effect on it.
    /// </summary>
    public string Root { get; }
    public ClickerPlayerAttributes PlayerAttributes { get; }
    public GameAttributes GameAttributes { get; }
    public PersistentCurrencies Currencies { get; }
    public TextTable Texts { get; }
    public UpgradeCatalog Upgrades { get; }
    public DailyPrizeTable DailyPrizes { get; }
    public PerkCatalog Perks { get; }
    public IAPItem[] Products { get; }
    public DesktopStoreSettings DesktopStore { get; }
    public VideoSettings Videos { get; }
    public RouletteCatalog Roulette { get; }
    public MenuTabCatalog MenuTabs { get; }
    public InventoryCatalog Inventory { get; }
    public SkinCatalog Skins { get; }
    public TutorialCatalog Tutorials { get; }
    public FeatureUnlockCatalog FeatureUnlocks { get; }
    public TavernCatalog Tavern { get; }
    public ChestCatalog Chests { get; }
    public MissionCatalog Missions { get; }

    public static GameContent Load(string root) => new(root);
}
