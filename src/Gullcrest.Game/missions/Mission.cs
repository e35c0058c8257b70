using System.Text.Json.Serialization;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;

namespace Gullcrest.Game.Missions;

/// <summary>One level of a mission: the completion it asks for and what redeeming it pays.</summary>
public sealed class MissionLevelValue
{
    /// <summary>A running total: completion is never reset by a redeem, so each level asks for more than the one before.</summary>
    [JsonInclude] public double goal;
    /// <summary>By currency id, paid in this order.</summary>
    [JsonInclude] public Dictionary<string, double> rewardAmounts = new();
}

/// <summary>
/// A goal with several levels that counts progress from one game event. Each level is redeemed on its own once the
/// completion reaches its goal; the completion keeps counting across redeems until the last level is taken.
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(BuyChestsMission), nameof(BuyChestsMission))]
[JsonDerivedType(typeof(ClickChestDIEMission), nameof(ClickChestDIEMission))]
[JsonDerivedType(typeof(CompleteMissionsFromGroupMission), nameof(CompleteMissionsFromGroupMission))]
[JsonDerivedType(typeof(KillEnemiesMission), nameof(KillEnemiesMission))]
[JsonDerivedType(typeof(KillTavernBossesMission), nameof(KillTavernBossesMission))]
[JsonDerivedType(typeof(ObtainSoftCurrencyMission), nameof(ObtainSoftCurrencyMission))]
[JsonDerivedType(typeof(ObtainTreasuresMission), nameof(ObtainTreasuresMission))]
[JsonDerivedType(typeof(ReachCaptainDPTMission), nameof(ReachCaptainDPTMission))]
[JsonDerivedType(typeof(SpinRouletteMission), nameof(SpinRouletteMission))]
[JsonDerivedType(typeof(UnlockCrewMembersMission), nameof(UnlockCrewMembersMission))]
[JsonDerivedType(typeof(UnlockSkinsMission), nameof(UnlockSkinsMission))]
[JsonDerivedType(typeof(UpgradeArtifactsMission), nameof(UpgradeArtifactsMission))]
[JsonDerivedType(typeof(UpgradeSoftCurrencyShopItemsMission), nameof(UpgradeSoftCurrencyShopItemsMission))]
[JsonDerivedType(typeof(WatchAVideoMission), nameof(WatchAVideoMission))]
public abstract class Mission : IContentDefinition
{
    public const string RedeemedCompletedError = "Tried to redeem a completed mission";

    /// <summary>The key of its saved progress; unique across all missions.</summary>
    [JsonInclude] public string id = "";
    /// <summary>Its text holds "{0}", filled with the current goal.</summary>
    [JsonInclude] public string nameKey = "";
    [JsonInclude] public string icon = "";
    [JsonInclude] public MissionLevelValue[] missionLevelValues = Array.Empty<MissionLevelValue>();

    protected MissionsDataManager? missionsDataManager;
    protected RewardSystem? rewardSystem;
    private PersistentCurrencies? currencies;

    public event Action? OnRedeemed;
    public event Action? OnCompletionChanged;

    private MissionSerializedData Record =>
        (missionsDataManager ?? throw new InvalidOperationException($"The mission \"{id}\" was used before it was initialised."))
        .Data.missionsData[id]!;

    [JsonIgnore] public double CurrentCompletion => Record.currentCompletion;
    [JsonIgnore] public int LastRedeem => Record.lastRedeem;
    [JsonIgnore] public int CurrentLevel => LastRedeem + 1;

    /// <summary>The level to reach next; none once every level was redeemed.</summary>
    [JsonIgnore] public MissionLevelValue? CurrentLevelValue => CurrentLevel < missionLevelValues.Length ? missionLevelValues[CurrentLevel] : null;

    [JsonIgnore] public bool IsCompleted => CurrentLevelValue == null;

    /// <summary>The goal of the last redeemed level, where the current level's progress starts; 0 before any redeem.</summary>
    [JsonIgnore] public double PreviousGoal => LastRedeem >= 0 && LastRedeem < missionLevelValues.Length ? missionLevelValues[LastRedeem].goal : 0;

    /// <summary>How far the completion has come from the previous goal towards the current one; 1 once completed.</summary>
    [JsonIgnore]
    public double LevelProgress => CurrentLevelValue is { } level ? (CurrentCompletion - PreviousGoal) / (level.goal - PreviousGoal) : 1;

    /// <summary>The main scene's hub, which holds the items, crew and features whose events the kinds count.</summary>
    protected static ClickerPlayer Hub => ServiceLocator.Current!.Get<ClickerPlayer>();

    /// <summary>Those of the hub's objects that have taken on a source interface of missions (<see cref="IFinishedSpins"/> and the like).</summary>
    protected static T[] SourcesAmong<T>(IEnumerable<object> candidates) => candidates.OfType<T>().ToArray();

    public virtual bool CanRedeemCondition => CurrentLevelValue is { } level && CurrentCompletion >= level.goal;

    public virtual void Initialize(MissionsDataManager manager)
    {
        missionsDataManager = manager;
        var registry = ServiceLocator.Current!;
        rewardSystem = registry.Get<RewardSystem>();
        currencies = registry.Get<PersistentCurrencies>();
        var records = manager.Data.missionsData;
        if (!records.TryGetValue(id, out var record) || record == null)
            records[id] = new MissionSerializedData { currentCompletion = 0, lastRedeem = -1 };
    }

    public void AddCompletion(double amount)
    {
        if (IsCompleted) return;
        Record.currentCompletion += amount;
        OnCompletionChanged?.Invoke();
    }

    public void SetCompletion(double amount)
    {
        if (IsCompleted) return;
        Record.currentCompletion = amount;
        OnCompletionChanged?.Invoke();
    }

    public virtual void TryRedeem()
    {
        if (CanRedeemCondition) Redeem();
    }

    public void Redeem()
    {
        if (LastRedeem >= missionLevelValues.Length - 1)
        {
            Log.Error(RedeemedCompletedError);
            return;
        }
        Record.lastRedeem++;
        foreach (var (currency, amount) in missionLevelValues[LastRedeem].rewardAmounts)
            rewardSystem!.RewardCurrency(currencies!.currencies[currency], amount);
        missionsDataManager!.SaveData();
        OnRedeemed?.Invoke();
    }

    /// <summary>Back to the start: no level redeemed, no progress.</summary>
    public void ResetData()
    {
        Record.lastRedeem = -1;
        Record.currentCompletion = 0;
        OnCompletionChanged?.Invoke();
    }

    /// <summary>The name with the goal of the current level, or of the last level once completed.</summary>
    public string GetFullName()
    {
        var goal = (CurrentLevelValue ?? missionLevelValues[^1]).goal;
        return string.Format(LM.GetText(nameKey), Utilities.ParseNumber(goal));
    }

    public void Terminate()
    {
        OnRedeemed = null;
        OnCompletionChanged = null;
    }
}
