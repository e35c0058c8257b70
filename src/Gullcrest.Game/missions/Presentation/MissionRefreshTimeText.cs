using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Game.Missions.Presentation;

/// <summary>How long until a group's missions start over, as days:hours:minutes:seconds; hidden once it is due.</summary>
public sealed class MissionRefreshTimeText : Component
{
    public MissionGroup? group;
    public Text? text;
    /// <summary>What hides with the time: the time itself and its label.</summary>
    public GameObject? shown;

    private long shownSecond = -1;

    protected override void Update()
    {
        var remaining = group!.RemainingTime;
        shown!.SetActive(remaining > 0);
        if (remaining <= 0) return;
        // The text is rebuilt only when its second changes.
        var second = remaining / TimeSpan.TicksPerSecond;
        if (second == shownSecond) return;
        shownSecond = second;
        text!.Content = Format(remaining);
    }

    public static string Format(long remainingTicks) => TimeSpan.FromTicks(remainingTicks).ToString(@"dd\:hh\:mm\:ss");
}
