using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Ui.Alerts;

namespace Gullcrest.Game.Ui.Menus;

/// <summary>One tab of the main menus: its button and the panel it opens.</summary>
/// <param name="Marks">Where a feature puts what it shows on its tab (a badge with a count); hidden while the tab is locked.</param>
public sealed record MenuTab(string Name, Button Button, ButtonMenu Menu, GameObject Marks);

/// <summary>The main scene's menu area as built: the loader of its tabs, its alert manager and where panels take rows.</summary>
public sealed class MainMenus
{
    public required GameObject Root { get; init; }
    public required MenuLoader Loader { get; init; }
    public required MenuAlertManager AlertManager { get; init; }
    public required IReadOnlyList<MenuTab> Tabs { get; init; }

    /// <summary>Where a panel's title bar takes a feature's own parts: before and after the title.</summary>
    public const string TitleStartSlot = "TitleStart";
    public const string TitleEndSlot = "TitleEnd";

    /// <summary>The scrolled content of each built feature's panel, by feature: rows added as children stack by themselves.</summary>
    public required IReadOnlyDictionary<string, GameObject> PanelContents { get; init; }

    public GameObject PanelContent(string feature) =>
        PanelContents.TryGetValue(feature, out var content) ? content : throw new InvalidOperationException($"No tab opens the feature \"{feature}\".");

    /// <summary>A slot of the title bar of the panel that holds <paramref name="content"/>.</summary>
    public static GameObject TitleSlot(GameObject content, string slot) =>
        (Menu.GetMenu(content)?.GameObject.Find(slot)) ?? throw new InvalidOperationException($"The list \"{content.Name}\" is in no panel with a {slot} slot.");
}
