/*
 * Assembles the contents of the crew and skills panels from the item lists. Build makes one
 * unlocker per panel, registers both for preparation, then adds the selectors, totals and gem
 * offers, and returns the crew skills menu. No shop row is made here: the unlockers create rows
 * from their templates once Prepare runs, which is why the items to confirm and the offers at the
 * list's end are set up beforehand. Item order matters, as each row unlocks through the one before
 * it.
 */
using System.Globalization;
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Menus;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Confirmations;
using Gullcrest.Game.Ui.Menus;
using Gullcrest.Game.Ui.Theme;
using Gullcrest.Game.Upgrades.ActiveSkills;
using Gullcrest.Game.Upgrades.Items;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>
/// Fills the captain and crew panel and the skills panel with their shop lists and buy-amount selectors, and
/// makes the crew skills window over them.
/// </summary>
public static class ShopPanelBuilder
{
    public const string CrewSelectorPrefix = "CrewBuyAmount_";
    public const string SkillsSelectorPrefix = "SkillsBuyAmount_";
    /// <summary>
    /// The value -1 is the marker for the maximum and gets a caption of its own. Both selectors are
    /// given this same array, so changing an entry in place would reach both.
    /// </summary>
    public static readonly int[] BuyAmounts = [1, 10, 100, -1];
    private const string termMax = "UI_6";
    private const string termResetTitle = "ResetScreen_0";
    private const string termResetQuestion = "ResetScreen_10";
    private static readonly Vector2 SelectorButtonSize = new(180, 70);

    /// <returns>The crew skills menu, for the menu installer to register.</returns>
    public static CrewSkillsMenu Build(EngineRuntime runtime, MainMenus menus, UpgradeItems items, AllSkillsRefreshOffer refreshAll,
        PreparableCaller preparables)
    {
        // One player on the menu root serves the rows of both lists.
        var effects = menus.Root.AddComponent<RingLevelUpEffectPlayer>();
        var confirmation = ConfirmationWindow.Template(LM.GetText(termResetTitle), LM.GetText(termResetQuestion));
        var crewContent = menus.PanelContent(MenuFeatures.Crew);
        var skillsContent = menus.PanelContent(MenuFeatures.Skills);

        // The captain must come first: the unlocker shows the first item without any condition,
        // and the first crew member follows once the captain is affordable or owned.
        SoftCurrencyBuyable[] crewItems = [items.Captain, .. items.CrewMembers];
        var crew = BuildList(crewContent, crewItems, ShopRowTemplate.Crew(effects, confirmation));
        // Being last, the world reset gets its row in turn only when the last active skill can be
        // bought or has a level.
        SoftCurrencyBuyable[] skillItems = [.. items.ActiveSkills, items.WorldReset];
        // Skill rows open the explanation window, which is given the confirmation template in
        // turn; crew rows get the confirmation directly.
        var skills = BuildList(skillsContent, skillItems, ShopRowTemplate.Skills(effects, WorldResetExplanationWindow.Template(confirmation)));
        // Must happen before the rows exist, because ShowRow checks this set only when it creates
        // a row. The skills are not in it, so their rows do not ask.
        skills.confirmedItems.Add(items.WorldReset.ID);
        preparables.preparablesMonobehaviour.Add(crew);
        preparables.preparablesMonobehaviour.Add(skills);

        BuildSelector(runtime, MainMenus.TitleSlot(crewContent, MainMenus.TitleEndSlot), CrewSelectorPrefix);
        BuildSelector(runtime, MainMenus.TitleSlot(skillsContent, MainMenus.TitleEndSlot), SkillsSelectorPrefix);
        ShopInfoBuilder.BuildDamageTotals(runtime, MainMenus.TitleSlot(crewContent, MainMenus.TitleStartSlot));
        ShopInfoBuilder.BuildFameTotal(runtime, MainMenus.TitleSlot(skillsContent, MainMenus.TitleStartSlot));
        // Made before any row: rows go in on top of the list, so the offer stays at its end.
        ShopInfoBuilder.BuildFameOffer(runtime, skillsContent);
        ShopInfoBuilder.BuildRefreshAll(runtime, skillsContent, refreshAll, items.ActiveSkills);
        return CrewSkillsWindowBuilder.Build(runtime, menus);
    }

    private static ShopButtonUnlocker BuildList(GameObject content, SoftCurrencyBuyable[] items, Engine.Scenes.Prefab template)
    {
        // The content has to sit directly inside its viewport, since the scroll view is looked for
        // on the parent only. If the parent has none, the list still works but is never scrolled
        // by code, as its users skip a null scroll view.
        var viewport = content.Parent ?? throw new InvalidOperationException($"The list content \"{content.Name}\" has no viewport.");
        var scroll = viewport.GetComponent<ScrollView>();
        // With a single picture in the cycle each row gets the same background.
        var backgrounds = content.AddComponent(new ShopButtonBackgroundSetter { backgrounds = [ShopRowTemplate.RowSprite] });
        viewport.AddComponent(new ScrollPositionResetHandler { scrollView = scroll });
        return content.AddComponent(new ShopButtonUnlocker
        {
            shopItems = items, rowTemplate = template, content = content, scrollView = scroll, shopItemsBackgroundSetter = backgrounds,
        });
    }

    /// <summary>A collapsed stack of amount buttons at the end of the panel's title bar that opens downwards over the list.</summary>
    private static void BuildSelector(EngineRuntime runtime, GameObject slot, string namePrefix)
    {
        // Kept to the slot's far end, clear of the title.
        var stack = UiFactory.Node(runtime, namePrefix + "Selector", slot, UiFactory.MiddleRight,
            new Vector2(-SelectorButtonSize.X / 2 - Metrics.Gap, 0), SelectorButtonSize);
        // Positions pair up: the button at an index stands for the amount at the same index in
        // BuyAmounts.
        var buttons = new Button[BuyAmounts.Length];
        for (var i = 0; i < BuyAmounts.Length; i++)
        {
            var amount = BuyAmounts[i];
            var caption = amount == -1 ? LM.GetText(termMax) : "x" + amount;
            // Gives names such as CrewBuyAmount_10 and CrewBuyAmount_Max, so the prefix keeps the
            // two panels' buttons apart.
            var name = namePrefix + (amount == -1 ? "Max" : amount.ToString(CultureInfo.InvariantCulture));
            buttons[i] = UiFactory.TextButton(runtime, name, stack, UiFactory.Center, Vector2.Zero, SelectorButtonSize, caption,
                Palette.Untinted, "ui/button_orange");
        }
        // The buttons all lie on the same spot until the selector spreads them; a step of 70 + 16
        // = 86 leaves 16 between neighbours.
        stack.AddComponent(new BuyGroupSelector { buttons = buttons, buyAmounts = BuyAmounts, distanceBetweenButtons = SelectorButtonSize.Y + 16 });
    }
}
