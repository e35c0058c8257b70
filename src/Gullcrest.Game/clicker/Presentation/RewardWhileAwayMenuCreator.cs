using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>The screen that pays the gold earned while the player was away.</summary>
public interface IRewardWhileAwayScreen
{
    void Show(float secondsAway);
}

/// <summary>Offers the offline reward when the main scene starts after the player was away long enough.</summary>
public sealed class RewardWhileAwayMenuCreator : Component
{
    public Prefab? rewardWhileAwayScreen;
    public GameObject? screenParent;

    public override int ExecutionOrder => ExecutionOrders.OfflineRewardCheck;

    protected override void Start()
    {
        var registry = ServiceLocator.Current!;
        var elapsed = registry.Get<ClickerPlayer>().Elapsed;
        if (elapsed < registry.Get<ClickerPlayerAttributes>().timeToBeInactive || rewardWhileAwayScreen == null) return;
        var screen = Runtime.Instantiate(rewardWhileAwayScreen, screenParent);
        screen.GetComponent<IRewardWhileAwayScreen>()?.Show(elapsed);
    }
}
