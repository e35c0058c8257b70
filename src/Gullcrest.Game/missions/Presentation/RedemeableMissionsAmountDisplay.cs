/*
 * Tracks which missions can be redeemed and shows their number. Prepare hides the panel,
 * subscribes to each mission and checks it once; after that, each completion change or redemption
 * runs Check, which brings list, text and panel up to date.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Missions.Presentation;

/// <summary>A badge with the number of missions whose next level can be redeemed; hidden while there is none.</summary>
public sealed class RedemeableMissionsAmountDisplay : Component, IPreparable
{
    public MissionGroup[] groups = Array.Empty<MissionGroup>();
    public Text? amountText;
    public GameObject? panel;

    private readonly List<Mission> redeemable = new();

    public int Amount => redeemable.Count;

    public void Prepare()
    {
        panel!.SetActive(false);
        foreach (var mission in groups.SelectMany(group => group.missions))
        {
            mission.OnCompletionChanged += () => Check(mission);
            mission.OnRedeemed += () => Check(mission);
            Check(mission);
        }
    }

    private void Check(Mission mission)
    {
        var listed = redeemable.Contains(mission);
        // Comparing with the list first keeps a mission from being counted twice when it raises
        // several events while still redeemable.
        if (mission.CanRedeemCondition && !listed) redeemable.Add(mission);
        else if (!mission.CanRedeemCondition && listed) redeemable.Remove(mission);
        amountText!.Content = redeemable.Count.ToString();
        panel!.SetActive(redeemable.Count > 0);
    }
}
