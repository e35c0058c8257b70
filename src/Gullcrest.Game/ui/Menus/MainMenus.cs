using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Ui.Alerts;

namespace Gullcrest.Game.Ui.Menus;

/// <summary>One tab of the main menus: its button and the panel it opens.</summary>
public sealed record MenuTab(string Name, Button Button, ButtonMenu Menu);

/// <summary>The main scene's menu area as built: the loader of its tabs, its alert manager and where panels take rows.</summary>
public sealed class MainMenus
{
    public required GameObject Root { get; init; }
    public required MenuLoader Loader { get; init; }
    public required MenuAlertManager AlertManager { get; init; }
    public required IReadOnlyList<MenuTab> Tabs { get; init; }

    /// <summary>The scrolled content of the captain and crew panel: add rows as children and set its height to theirs.</summary>
    public required GameObject CrewPanelContent { get; init; }

    /// <summary>The scrolled content of the skills panel, filled the same way.</summary>
    public required GameObject SkillsPanelContent { get; init; }
}
