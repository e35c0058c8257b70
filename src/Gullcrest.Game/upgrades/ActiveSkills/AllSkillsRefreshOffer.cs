using System.Text.Json.Serialization;

namespace Gullcrest.Game.Upgrades.ActiveSkills;

/// <summary>The designer's price of ending every cooldown at once, and how many skills must be cooling before it is offered.</summary>
public sealed class AllSkillsRefreshOffer
{
    [JsonInclude, JsonRequired] public double cost;
    [JsonInclude, JsonRequired] public int minSkillsToEnable;
}
