using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Confirmations;
using Gullcrest.Game.Ui.Menus;
using Gullcrest.Game.Upgrades.Items;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>Fills the captain and crew panel and the skills panel with their shop lists and buy-amount selectors.</summary>
public static class ShopPanelBuilder
{
    public const string CrewSelectorPrefix = "CrewBuyAmount_";
    public const string SkillsSelectorPrefix = "SkillsBuyAmount_";
    public static readonly int[] BuyAmounts = [1, 10, 100, -1];
    private const string termMax = "UI_6";
    private const string termResetTitle = "ResetScreen_0";
    private const string termResetQuestion = "ResetScreen_10";
    private const double SkillRefreshCost = 10;

    public static void Build(EngineRuntime runtime, MainMenus menus, UpgradeItems items, PreparableCaller preparables)
    {
        var effects = menus.Root.AddComponent<RingLevelUpEffectPlayer>();
        var confirmation = ConfirmationWindow.Template(LM.GetText(termResetTitle), LM.GetText(termResetQuestion));

        SoftCurrencyBuyable[] crewItems = [items.Captain, .. items.CrewMembers];
        var crew = BuildList(menus.CrewPanelContent, crewItems, ShopRowTemplate.Crew(effects, confirmation));
        SoftCurrencyBuyable[] skillItems = [.. items.ActiveSkills, items.WorldReset];
        var skills = BuildList(menus.SkillsPanelContent, skillItems, ShopRowTemplate.Skills(effects, confirmation, SkillRefreshCost));
        skills.confirmedItems.Add(items.WorldReset.ID);
        preparables.preparablesMonobehaviour.Add(crew);
        preparables.preparablesMonobehaviour.Add(skills);

        BuildSelector(runtime, menus.CrewPanelContent, CrewSelectorPrefix);
        BuildSelector(runtime, menus.SkillsPanelContent, SkillsSelectorPrefix);
        ShopInfoBuilder.BuildDamageTotals(runtime, PanelOf(menus.CrewPanelContent));
        ShopInfoBuilder.BuildFameTotal(runtime, PanelOf(menus.SkillsPanelContent));
        // Made before any row: rows go in on top of the list, so the offer stays at its end.
        ShopInfoBuilder.BuildFameOffer(runtime, menus.SkillsPanelContent);
        CrewSkillsWindowBuilder.Build(runtime, menus);
    }

    private static ShopButtonUnlocker BuildList(GameObject content, SoftCurrencyBuyable[] items, Engine.Scenes.Prefab template)
    {
        var viewport = content.Parent ?? throw new InvalidOperationException($"The list content \"{content.Name}\" has no viewport.");
        var scroll = viewport.GetComponent<ScrollView>();
        var backgrounds = content.AddComponent(new ShopButtonBackgroundSetter { backgrounds = [ShopRowTemplate.RowSprite] });
        viewport.AddComponent(new ScrollPositionResetHandler { scrollView = scroll });
        return content.AddComponent(new ShopButtonUnlocker
        {
            shopItems = items, rowTemplate = template, content = content, scrollView = scroll, shopItemsBackgroundSetter = backgrounds,
        });
    }

    private static GameObject PanelOf(GameObject content) =>
        Menu.GetMenu(content)?.GameObject ?? throw new InvalidOperationException($"The list \"{content.Name}\" is in no panel.");

    /// <summary>A collapsed stack of amount buttons in the panel's title bar that opens downwards over the list.</summary>
    private static void BuildSelector(EngineRuntime runtime, GameObject content, string namePrefix)
    {
        var panel = PanelOf(content);
        // The panel's title takes the middle of the bar, so the selector keeps to the right end of it.
        var stack = UiFactory.Node(runtime, namePrefix + "Selector", panel, new Vector2(1, 0), new Vector2(-120, 46), new Vector2(180, 70));
        var buttons = new Button[BuyAmounts.Length];
        for (var i = 0; i < BuyAmounts.Length; i++)
        {
            var amount = BuyAmounts[i];
            var caption = amount == -1 ? LM.GetText(termMax) : "x" + amount;
            var name = namePrefix + (amount == -1 ? "Max" : amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
            buttons[i] = UiFactory.TextButton(runtime, name, stack, UiFactory.Center, Vector2.Zero, new Vector2(180, 70), caption,
                Color.White, "ui/button_orange");
        }
        stack.AddComponent(new BuyGroupSelector { buttons = buttons, buyAmounts = BuyAmounts, distanceBetweenButtons = 86 });
    }
}
