using System.Text.Json.Serialization;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Menus;
using Gullcrest.Game.Tavern;
using Gullcrest.Game.Upgrades;

namespace Gullcrest.Game.Tutorial;

/// <summary>What a tutorial waits for before it starts.</summary>
public enum TutorialKind
{
    /// <summary>Before the first world reset, with its menu open.</summary>
    Tutorial,
    /// <summary>As <see cref="Tutorial"/>, once the gold pays for the next level of its item.</summary>
    BuyShopItem,
    /// <summary>As <see cref="BuyShopItem"/> for the world reset, once the fame waiting to be claimed buys an artifact.</summary>
    Prestige,
    /// <summary>After a world reset, with any menu open.</summary>
    ArtifactBuy,
    /// <summary>Before the first world reset, with any menu open, at the first boss fight the player may retreat from.</summary>
    BossRetreat,
    /// <summary>As <see cref="Tutorial"/>, once its tavern boss is open and not entered yet in this run.</summary>
    Tavern,
}

/// <summary>What a step waits for.</summary>
public enum TutorialStepKind { ShowTexts, KillEnemies, CollectCoins, OpenMenu, ClickButton, BuyShopItem, CheckInitialCrew, CheckTavernDPT }

/// <summary>One step as the designer wrote it; each kind reads its own fields, and the catalog checks them.</summary>
public sealed class TutorialStepDefinition
{
    [JsonInclude] public TutorialStepKind kind;
    /// <summary>Text keys, shown one after another.</summary>
    [JsonInclude, ContentOptional] public string[] keys = [];
    [JsonInclude, ContentOptional] public int enemyAmount;
    [JsonInclude, ContentOptional] public int tapsToRemoveToolTip;
    /// <summary>The scene object the hand points at: the enemy, a button.</summary>
    [JsonInclude, ContentOptional] public string target = "";
    [JsonInclude, ContentOptional] public bool select;
    /// <summary>A tab's name: the menu it opens.</summary>
    [JsonInclude, ContentOptional] public string menu = "";
    /// <summary>The id of a shop item.</summary>
    [JsonInclude, ContentOptional] public string item = "";
    [JsonInclude, ContentOptional] public int levelUpAmount;
    [JsonInclude, ContentOptional] public int boughtStep;
    [JsonInclude, ContentOptional] public int nonBoughtStep;
    /// <summary>The id of a tavern boss.</summary>
    [JsonInclude, ContentOptional] public int boss;
    [JsonInclude, ContentOptional] public int nextStep;
}

/// <summary>One tutorial as the designer wrote it.</summary>
public sealed class TutorialDefinition
{
    [JsonInclude] public string id = "";
    [JsonInclude] public TutorialKind kind;
    /// <summary>Ids of the tutorials that come before this one, which get the first chance to start.</summary>
    [JsonInclude, ContentOptional] public string[] previous = [];
    /// <summary>The tab whose menu must be open for the tutorial to start.</summary>
    [JsonInclude, ContentOptional] public string menu = "";
    /// <summary>The shop item a <see cref="TutorialKind.BuyShopItem"/> or <see cref="TutorialKind.Prestige"/> tutorial waits to be affordable.</summary>
    [JsonInclude, ContentOptional] public string item = "";
    [JsonInclude, ContentOptional] public string analyticsStart = "";
    [JsonInclude, ContentOptional] public string analyticsEnd = "";
    [JsonInclude, ContentOptional] public string analyticsStep = "";
    /// <summary>Names of scene objects hidden while the tutorial runs.</summary>
    [JsonInclude, ContentOptional] public string[] hide = [];
    /// <summary>The id of the tavern boss a <see cref="TutorialKind.Tavern"/> tutorial waits for.</summary>
    [JsonInclude, ContentOptional] public int boss;
    [JsonInclude] public TutorialStepDefinition[] steps = [];
}

/// <summary>The game's tutorials, loaded strictly from content/tutorial, in the order they are offered.</summary>
public sealed class TutorialCatalog
{
    public const string FileName = "tutorials.json";

    private TutorialCatalog(IReadOnlyList<TutorialDefinition> tutorials) => Tutorials = tutorials;

    public IReadOnlyList<TutorialDefinition> Tutorials { get; }

    public static TutorialCatalog Load(string folder, TextTable texts, MenuTabCatalog tabs, UpgradeCatalog upgrades)
    {
        var path = Path.Join(folder, FileName);
        var tutorials = ContentFile.Load<TutorialDefinition[]>(path);
        var check = new Checker(path, texts, tabs, upgrades);
        var ids = new HashSet<string>();
        for (var i = 0; i < tutorials.Length; i++) check.Tutorial($"$[{i}]", tutorials[i], ids);
        return new TutorialCatalog(tutorials);
    }

    private sealed class Checker(string file, TextTable texts, MenuTabCatalog tabs, UpgradeCatalog upgrades)
    {
        private readonly IReadOnlySet<string> itemIds =
            new[] { upgrades.Captain.ID }.Concat(upgrades.CrewMembers.Select(crew => crew.ID)).Concat(upgrades.ActiveSkills.Select(skill => skill.ID))
                .Append(upgrades.WorldReset.ID).ToHashSet();

        private readonly IReadOnlySet<string> worldResetId = new HashSet<string> { upgrades.WorldReset.ID };

        private readonly IReadOnlySet<string> crewIds = upgrades.CrewMembers.Select(crew => crew.ID).ToHashSet();

        public void Tutorial(string at, TutorialDefinition tutorial, HashSet<string> earlierIds)
        {
            Require($"{at}.id", tutorial.id.Length > 0, "a tutorial needs an id; it is saved once the tutorial is done");
            Require($"{at}.id", !earlierIds.Contains(tutorial.id), $"the id \"{tutorial.id}\" is used twice");
            for (var i = 0; i < tutorial.previous.Length; i++)
                Require($"{at}.previous[{i}]", earlierIds.Contains(tutorial.previous[i]), $"\"{tutorial.previous[i]}\" is no tutorial listed before this one");
            if (tutorial.kind is TutorialKind.ArtifactBuy or TutorialKind.BossRetreat)
                Require($"{at}.menu", tutorial.menu.Length == 0, $"a tutorial of kind {tutorial.kind} starts whatever menu is open");
            else Tab($"{at}.menu", tutorial.menu);
            if (tutorial.kind == TutorialKind.BuyShopItem) Item($"{at}.item", tutorial.item, itemIds);
            else if (tutorial.kind == TutorialKind.Prestige) Item($"{at}.item", tutorial.item, worldResetId);
            else Require($"{at}.item", tutorial.item.Length == 0, "only tutorials of kinds BuyShopItem and Prestige wait for an item");
            if (tutorial.kind == TutorialKind.Tavern) Boss($"{at}.boss", tutorial.boss);
            Require($"{at}.steps", tutorial.steps.Length > 0, "a tutorial needs at least one step");
            for (var i = 0; i < tutorial.steps.Length; i++) Step($"{at}.steps[{i}]", tutorial.steps[i]);
            earlierIds.Add(tutorial.id);
        }

        private void Step(string at, TutorialStepDefinition step)
        {
            switch (step.kind)
            {
                case TutorialStepKind.ShowTexts:
                    Keys(at, step);
                    break;
                case TutorialStepKind.CheckTavernDPT:
                    Keys(at, step);
                    Boss($"{at}.boss", step.boss);
                    Require($"{at}.nextStep", step.nextStep >= 0, "a step number is 0 or more; past the last step ends the tutorial");
                    break;
                case TutorialStepKind.KillEnemies:
                    Require($"{at}.enemyAmount", step.enemyAmount > 0, "at least one enemy must be beaten");
                    Require($"{at}.tapsToRemoveToolTip", step.tapsToRemoveToolTip > 0, "the tooltip goes after at least one tap");
                    break;
                case TutorialStepKind.OpenMenu:
                    Tab($"{at}.menu", step.menu);
                    break;
                case TutorialStepKind.ClickButton:
                    Require($"{at}.target", step.target.Length > 0, "a click step needs the name of the button to press");
                    break;
                case TutorialStepKind.BuyShopItem:
                    Item($"{at}.item", step.item, itemIds);
                    Require($"{at}.levelUpAmount", step.levelUpAmount > 0, "at least one level must be bought");
                    break;
                case TutorialStepKind.CheckInitialCrew:
                    Item($"{at}.item", step.item, crewIds);
                    Require($"{at}.boughtStep", step.boughtStep >= 0, "a step number is 0 or more; past the last step ends the tutorial");
                    Require($"{at}.nonBoughtStep", step.nonBoughtStep >= 0, "a step number is 0 or more; past the last step ends the tutorial");
                    break;
            }
        }

        private void Keys(string at, TutorialStepDefinition step)
        {
            Require($"{at}.keys", step.keys.Length > 0, "a text step needs at least one text key");
            for (var i = 0; i < step.keys.Length; i++)
                Require($"{at}.keys[{i}]", texts.TextsOf(TextTable.FallbackLanguage).ContainsKey(step.keys[i]), $"there is no English text \"{step.keys[i]}\"");
        }

        private void Boss(string field, int id) =>
            Require(field, id >= 0 && id < TavernAttributes.TavernBosses, $"a tavern boss is 0 to {TavernAttributes.TavernBosses - 1}");

        private void Tab(string field, string name) =>
            Require(field, tabs.Tabs.Any(tab => tab.name == name), $"\"{name}\" is no tab of {MenuTabCatalog.FileName}");

        private void Item(string field, string id, IReadOnlySet<string> allowed) =>
            Require(field, allowed.Contains(id), $"\"{id}\" is not one of {string.Join(", ", allowed.Order())}");

        private void Require(string field, bool holds, string problem)
        {
            if (!holds) throw new ContentException(file, field, problem);
        }
    }
}
