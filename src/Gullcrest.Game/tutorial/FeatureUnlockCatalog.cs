using System.Text.Json.Serialization;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Menus;

namespace Gullcrest.Game.Tutorial;

/// <summary>A bottom menu tab that stays locked until a world level, as the designer wrote it.</summary>
public sealed class TabUnlockDefinition
{
    /// <summary>A tab's name in the menu's tabs.</summary>
    [JsonInclude] public string tab = "";
    /// <summary>The world level that opens the tab; -1 opens it with the first world reset.</summary>
    [JsonInclude] public int unlockLevel;
    [JsonInclude, ContentOptional] public int subLevel;
    /// <summary>The text of the pop-up that tells the player the tab has opened.</summary>
    [JsonInclude] public string messageKey = "";
}

/// <summary>Which tabs are locked at the start of the first run, and until when; tabs not listed are open from the start.</summary>
public sealed class FeatureUnlockCatalog
{
    public const string FileName = "unlocks.json";

    private FeatureUnlockCatalog(IReadOnlyList<TabUnlockDefinition> tabs) => Tabs = tabs;

    public IReadOnlyList<TabUnlockDefinition> Tabs { get; }

    public static FeatureUnlockCatalog Load(string folder, TextTable texts, MenuTabCatalog menuTabs)
    {
        var path = Path.Join(folder, FileName);
        var tabs = ContentFile.Load<TabUnlockDefinition[]>(path);
        var seen = new HashSet<string>();
        for (var i = 0; i < tabs.Length; i++)
        {
            var at = $"$[{i}]";
            var unlock = tabs[i];
            Require(path, $"{at}.tab", menuTabs.Tabs.Any(tab => tab.name == unlock.tab), $"\"{unlock.tab}\" is no tab of {MenuTabCatalog.FileName}");
            Require(path, $"{at}.tab", menuTabs.Tabs[0].name != unlock.tab, "the first tab is open at start, so it cannot be locked");
            Require(path, $"{at}.tab", seen.Add(unlock.tab), $"the tab \"{unlock.tab}\" is listed twice");
            Require(path, $"{at}.unlockLevel", unlock.unlockLevel == -1 || unlock.unlockLevel >= 1, "a world level from 1, or -1 for the first world reset");
            Require(path, $"{at}.subLevel", unlock.subLevel >= 0, "a sub level is 0 or more");
            Require(path, $"{at}.messageKey", texts.TextsOf(TextTable.FallbackLanguage).ContainsKey(unlock.messageKey), $"there is no English text \"{unlock.messageKey}\"");
        }
        return new FeatureUnlockCatalog(tabs);
    }

    private static void Require(string file, string field, bool holds, string problem)
    {
        if (!holds) throw new ContentException(file, field, problem);
    }
}
