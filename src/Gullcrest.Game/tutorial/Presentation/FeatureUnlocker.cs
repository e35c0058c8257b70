using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>
/// Keeps a feature locked until a world level and sub level are reached, or, with an unlock level of -1, until
/// the first world reset. After the first reset every feature starts unlocked.
/// </summary>
public abstract class FeatureUnlocker : Component, IPreparable
{
    /// <summary>The world level that unlocks the feature; -1 unlocks it with the first world reset.</summary>
    public int unlockLevel = 1;
    public int subLevel;
    /// <summary>The text that tells the player the feature has just opened.</summary>
    public string unlockMessageKey = "";
    public ClickerLevelManager? clickerLevelManager;
    public StatisticsDataManager? statisticsData;
    public ClickerPlayer? clickerPlayer;
    public bool initialized;

    private bool listening;

    public bool Unlocked { get; private set; }

    /// <summary>Raised when play, not the start, unlocks the feature.</summary>
    public event Action<FeatureUnlocker>? onUnlockedByProgress;

    protected override void OnCreate() => InitializeOnce();

    public virtual void Prepare() => InitializeOnce();

    public virtual void Unlock() => Unlocked = true;

    public virtual void Lock() => Unlocked = false;

    protected override void OnDestroy() => StopListening();

    private void InitializeOnce()
    {
        if (!initialized)
        {
            initialized = true;
            var registry = ServiceLocator.Current!;
            clickerLevelManager = registry.Get<ClickerLevelManager>();
            statisticsData = registry.Get<StatisticsDataManager>();
            clickerPlayer = registry.Get<ClickerPlayer>();
            if (statisticsData.Data.worldResets != 0)
            {
                Unlock();
                return;
            }
            Lock();
            clickerLevelManager.OnLevelChanged += CheckByProgress;
            clickerLevelManager.OnSubLevelChanged += CheckByProgress;
            clickerPlayer.OnWorldReseted += CheckByProgress;
            listening = true;
        }
        Check(byProgress: false);
    }

    private void CheckByProgress() => Check(byProgress: true);

    private void Check(bool byProgress)
    {
        if (!listening || !Reached) return;
        StopListening();
        Unlock();
        if (byProgress) onUnlockedByProgress?.Invoke(this);
    }

    private bool Reached
    {
        get
        {
            var level = clickerLevelManager!.WorldLevel;
            if (unlockLevel == -1) return statisticsData!.Data.worldResets >= 1;
            return (level == unlockLevel && clickerLevelManager.SubLevel >= subLevel) || level > unlockLevel;
        }
    }

    private void StopListening()
    {
        if (!listening) return;
        listening = false;
        clickerLevelManager!.OnLevelChanged -= CheckByProgress;
        clickerLevelManager.OnSubLevelChanged -= CheckByProgress;
        clickerPlayer!.OnWorldReseted -= CheckByProgress;
    }
}
