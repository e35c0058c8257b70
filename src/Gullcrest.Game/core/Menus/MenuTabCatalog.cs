/*
 * Reads the bottom menu's tabs from a JSON file and accepts them only as a whole: the first broken
 * rule stops the load. Load deserialises the array, runs each tab's own Check, then makes the two
 * tests that need the other tabs, unique names and unique features. The rules all go through
 * Require, which throws a ContentException with the file, a path such as $[2].icon and the
 * problem. A catalog therefore exists only once its tabs have passed, and keeps them in file
 * order.
 */
using System.Text.Json.Serialization;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.Localization;

namespace Gullcrest.Game.Core.Menus;

/// <summary>One tab of the bottom menu as the designer wrote it.</summary>
public sealed class MenuTabDefinition
{
    [JsonInclude] public string name = "";
    [JsonInclude] public string textKey = "";
    [JsonInclude] public string icon = "";
    [JsonInclude] public string iconTint = "";
    [JsonInclude] public string feature = "";
    /// <summary>
    /// When false, Check lets the tab name a feature outside the built set; the feature must still
    /// not be empty.
    /// </summary>
    [JsonInclude] public bool built;

    /// <summary>
    /// Parsed from iconTint by Check, so it holds the designer's colour only after Check has
    /// passed.
    /// </summary>
    [JsonIgnore] public Color IconTint { get; private set; }

    internal void Check(string file, string at, TextTable texts, string artFolder, IReadOnlySet<string> builtFeatures)
    {
        // All is true for an empty string, so the length is tested as well. "Crew2" passes,
        // "crew-2" does not.
        Require(file, $"{at}.name", name.Length > 0 && name.All(char.IsLetterOrDigit), "a tab needs a name of letters and digits; it names the tab's objects");
        Require(file, $"{at}.textKey", texts.TextsOf(TextTable.FallbackLanguage).ContainsKey(textKey), $"there is no English text \"{textKey}\"");
        Require(file, $"{at}.icon", File.Exists(Path.Join(artFolder, icon + ".svg")), $"there is no art \"{icon}\"");
        // Require throws when the parse fails, so the assignment after it only ever sees a parsed
        // tint.
        Require(file, $"{at}.iconTint", Color.TryParseHex(iconTint, out var tint), $"\"{iconTint}\" is not a colour of the form #RRGGBB or #RRGGBBAA");
        IconTint = tint;
        Require(file, $"{at}.feature", feature.Length > 0, "a tab needs the feature it opens");
        Require(file, $"{at}.built", !built || builtFeatures.Contains(feature),
            $"the feature \"{feature}\" has no panel yet; built features are {string.Join(", ", builtFeatures.Order())}");
    }

    /// <summary>
    /// Callers build the problem text before the call, even when the rule holds, so a message must
    /// not depend on the rule having failed.
    /// </summary>
    internal static void Require(string file, string field, bool holds, string problem)
    {
        if (!holds) throw new ContentException(file, field, problem);
    }
}

/// <summary>The bottom menu's tabs, loaded strictly from content/ui, in their order on screen.</summary>
public sealed class MenuTabCatalog
{
    public const string FileName = "menu-tabs.json";

    /// <summary>Features whose panels the game fills; a tab marked built must open one of them.</summary>
    public static readonly IReadOnlySet<string> BuiltFeatures = new HashSet<string>
    {
        MenuFeatures.Crew, MenuFeatures.Skills, MenuFeatures.Artifacts, MenuFeatures.Treasures, MenuFeatures.Store, MenuFeatures.Tavern, MenuFeatures.Missions,
    };

    private MenuTabCatalog(IReadOnlyList<MenuTabDefinition> tabs) => Tabs = tabs;

    public IReadOnlyList<MenuTabDefinition> Tabs { get; }

    public static MenuTabCatalog Load(string uiFolder, TextTable texts, string artFolder)
    {
        var path = Path.Join(uiFolder, FileName);
        var tabs = ContentFile.Load<MenuTabDefinition[]>(path);
        // The path "$" means the root of the file, since an empty array has no element to point
        // at.
        MenuTabDefinition.Require(path, "$", tabs.Length > 0, "the menu needs at least one tab");
        var names = new HashSet<string>();
        var features = new HashSet<string>();
        for (var i = 0; i < tabs.Length; i++)
        {
            var at = $"$[{i}]";
            tabs[i].Check(path, at, texts, artFolder, BuiltFeatures);
            // Add returns false for a value already in the set, so the later tab is the one
            // reported: the same name at 0 and 3 gives $[3].name. Case counts, so "Crew" and
            // "crew" are two names.
            MenuTabDefinition.Require(path, $"{at}.name", names.Add(tabs[i].name), $"the name \"{tabs[i].name}\" is used twice");
            MenuTabDefinition.Require(path, $"{at}.feature", features.Add(tabs[i].feature), $"the feature \"{tabs[i].feature}\" has two tabs");
        }
        return new MenuTabCatalog(tabs);
    }
}

/// <summary>The features a tab's panel can show.</summary>
public static class MenuFeatures
{
    public const string Crew = "crew";
    public const string Skills = "skills";
    public const string Artifacts = "artifacts";
    public const string Treasures = "treasures";
    public const string Store = "store";
    public const string Tavern = "tavern";
    public const string Missions = "missions";
}
