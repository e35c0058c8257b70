using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Ui.Alerts;
using Gullcrest.Game.Ui.Menus;

namespace Gullcrest.Game.Tests.Ui.Alerts;

/// <summary>
/// A tab bar with two top-level tabs: "Crew" opens the crew menu, which holds a sub-tab "Skills" opening the skills
/// menu, which holds two item buttons; "Shop" opens the shop menu with one item button. The alert manager uses the
/// game's marker templates.
/// </summary>
public sealed class AlertFixture : IDisposable
{
    public AlertFixture()
    {
        var root = Menus.Node("Root");
        using (Menus.Building())
        {
            CrewTab = Menus.Button("CrewTab", root);
            ShopTab = Menus.Button("ShopTab", root);
            CrewMenu = Menus.Menu("CrewMenu", root, CrewTab);
            SkillsTab = Menus.Button("SkillsTab", CrewMenu.GameObject);
            SkillsMenu = Menus.Menu("SkillsMenu", CrewMenu.GameObject, SkillsTab);
            FirstItem = Menus.Button("FirstItem", SkillsMenu.GameObject);
            SecondItem = Menus.Button("SecondItem", SkillsMenu.GameObject);
            ShopMenu = Menus.Menu("ShopMenu", root, ShopTab);
            ShopItem = Menus.Button("ShopItem", ShopMenu.GameObject);
            Manager = Menus.Node("Alerts").AddComponent(new MenuAlertManager
            {
                alertTemplate = AlertMarkerTemplates.Normal(), edgeAlertTemplate = AlertMarkerTemplates.Edge(),
            });
        }
    }

    public MenuFixture Menus { get; } = new();
    public MenuAlertManager Manager { get; }
    public Button CrewTab { get; }
    public Button ShopTab { get; }
    public Menu CrewMenu { get; }
    public Button SkillsTab { get; }
    public Menu SkillsMenu { get; }
    public Button FirstItem { get; }
    public Button SecondItem { get; }
    public Menu ShopMenu { get; }
    public Button ShopItem { get; }

    /// <summary>The marker object shown on the button, if any.</summary>
    public static GameObject? MarkerOn(Button button) =>
        button.GameObject.Children.SingleOrDefault(child => child.ActiveSelf && child.GetComponent<AlertItem>() != null);

    public static string? MarkerStyle(Button button) => MarkerOn(button)?.Name;

    public void Alert(Button button) => Manager.StartAlertOnButton(button, false, true, -1, -1);

    public void Dispose() => Menus.Dispose();
}
