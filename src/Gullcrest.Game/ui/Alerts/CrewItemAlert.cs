using Gullcrest.Game.Upgrades.Crew;

namespace Gullcrest.Game.Ui.Alerts;

/// <summary>
/// Alerts a crew row only for what matters: hiring the crew member, or buying a level that brings a skill or an
/// evolution. Rows of other items alert whenever they can buy.
/// </summary>
public sealed class CrewItemAlert : ShopItemAlert
{
    public CrewMember? CrewMember => item as CrewMember;

    public override bool GetAlertCondition()
    {
        if (!base.GetAlertCondition()) return false;
        var crewMember = CrewMember;
        return crewMember == null || crewMember.Level == 0 || crewMember.IsLevelSpecial(crewMember.Level + 1);
    }
}
