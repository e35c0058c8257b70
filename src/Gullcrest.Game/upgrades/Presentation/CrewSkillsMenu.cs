/*
 * Opens the skills window and, when the crew member differs from the one shown last, hands the new
 * one to each display in the list.
 */
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Ui.Menus;
using Gullcrest.Game.Upgrades.Crew;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>The menu that shows one crew member's skills; the menu installer registers it.</summary>
public sealed class CrewSkillsMenu : Component, IService
{
    public List<SoftCurrencyShopItemDisplay> itemDisplays = new();
    public Menu? menu;
    public CrewMember? currentCrewMember;

    public void Show(CrewMember crewMember)
    {
        menu?.Load();
        // Checked after the load, so the same member can reopen a closed window without rebinding
        // the displays.
        if (crewMember == currentCrewMember) return;
        currentCrewMember = crewMember;
        foreach (var display in itemDisplays) display.SetItem(crewMember);
    }
}
