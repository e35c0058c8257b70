using System.Text.Json.Serialization;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Inventory.Artifacts;
using Gullcrest.Game.Inventory.Treasures;
using Gullcrest.Game.Services.Ads;
using Gullcrest.Game.Tavern;
using Gullcrest.Game.Upgrades.Crew;
using Gullcrest.Game.Upgrades.Items;

namespace Gullcrest.Game.Missions;

// Each kind takes its sources from the running game when it is initialised, unless they were handed to it before.

/// <summary>+1 per event-point chest opened.</summary>
public sealed class BuyChestsMission : Mission
{
    [JsonIgnore] public IOpenedChests[]? eventCurrencyChests;

    public override void Initialize(MissionsDataManager manager)
    {
        base.Initialize(manager);
        eventCurrencyChests ??= SourcesAmong<IOpenedChests>(Hub.eventCurrencyChests);
        foreach (var chest in eventCurrencyChests) chest.OnChestOpened += () => AddCompletion(1);
    }
}

/// <summary>+1 per chest enemy redeemed.</summary>
public sealed class ClickChestDIEMission : Mission
{
    [JsonIgnore] public ChestDIE? chestDIE;

    public override void Initialize(MissionsDataManager manager)
    {
        base.Initialize(manager);
        chestDIE ??= ServiceLocator.Current!.Get<ChestDIE>();
        chestDIE.OnRedeemed += () => AddCompletion(1);
    }
}

/// <summary>+1 per level redeemed in another group, such as the daily missions.</summary>
public sealed class CompleteMissionsFromGroupMission : Mission
{
    /// <summary>The id of the group whose redeems count.</summary>
    [JsonInclude] public string missionGroupId = "";

    /// <summary>Set when the groups are created.</summary>
    [JsonIgnore] public MissionGroup? missionGroup;

    public override void Initialize(MissionsDataManager manager)
    {
        base.Initialize(manager);
        var group = missionGroup ?? throw new InvalidOperationException($"The mission \"{id}\" counts no group.");
        foreach (var mission in group.missions) mission.OnRedeemed += () => AddCompletion(1);
    }
}

/// <summary>+1 per enemy defeated whose kind is one of <see cref="enemyTypes"/>.</summary>
public sealed class KillEnemiesMission : Mission
{
    [JsonInclude] public ClickerEnemyManager.EnemyType[] enemyTypes = Array.Empty<ClickerEnemyManager.EnemyType>();
    [JsonIgnore] public ClickerEnemyManager? clickerEnemyManager;

    public override void Initialize(MissionsDataManager manager)
    {
        base.Initialize(manager);
        var enemies = clickerEnemyManager ??= ServiceLocator.Current!.Get<ClickerEnemyManager>();
        enemies.onEnemyKilled += () =>
        {
            if (enemyTypes.Contains(enemies.CurrentEnemyType)) AddCompletion(1);
        };
    }
}

/// <summary>+1 per tavern boss beaten; the tavern's settings outlive the main scene, so a fight in the tavern counts.</summary>
public sealed class KillTavernBossesMission : Mission
{
    [JsonIgnore] public TavernAttributes? tavernAttributes;

    public override void Initialize(MissionsDataManager manager)
    {
        base.Initialize(manager);
        tavernAttributes ??= ServiceLocator.Current!.Get<TavernAttributes>();
        tavernAttributes.OnBossKilled += () => AddCompletion(1);
    }
}

/// <summary>+ the gold gained; spending counts nothing.</summary>
public sealed class ObtainSoftCurrencyMission : Mission
{
    [JsonIgnore] public ClickerPlayerMoney? clickerPlayerMoney;

    public override void Initialize(MissionsDataManager manager)
    {
        base.Initialize(manager);
        clickerPlayerMoney ??= ServiceLocator.Current!.Get<ClickerPlayerMoney>();
        clickerPlayerMoney.onMoneyChanged += change =>
        {
            if (change > 0) AddCompletion(change);
        };
    }
}

/// <summary>+1 per treasure made.</summary>
public sealed class ObtainTreasuresMission : Mission
{
    [JsonIgnore] public Treasures? treasures;

    public override void Initialize(MissionsDataManager manager)
    {
        base.Initialize(manager);
        treasures ??= ServiceLocator.Current!.Get<Treasures>();
        treasures.OnTreasureGenerated += () => AddCompletion(1);
    }
}

/// <summary>The captain's damage per tap at its current level.</summary>
public sealed class ReachCaptainDPTMission : Mission
{
    [JsonIgnore] public Captain? captain;

    public override void Initialize(MissionsDataManager manager)
    {
        base.Initialize(manager);
        var hero = captain ??= Hub.captain ?? throw new InvalidOperationException($"The mission \"{id}\" needs a captain.");
        hero.OnLevelChanged += _ => SetCompletion(hero.GetDamagePerTap(hero.Level));
    }
}

/// <summary>+1 per spin of the prize wheel.</summary>
public sealed class SpinRouletteMission : Mission
{
    [JsonIgnore] public IFinishedSpins? roulette;

    public override void Initialize(MissionsDataManager manager)
    {
        base.Initialize(manager);
        roulette ??= SourcesAmong<IFinishedSpins>([Hub.roulette]).SingleOrDefault();
        if (roulette != null) roulette.OnFinishSpinning += () => AddCompletion(1);
    }
}

/// <summary>The number of crew members ever hired, as the statistics keep it.</summary>
public sealed class UnlockCrewMembersMission : Mission
{
    [JsonIgnore] public CrewMember[]? crewMembers;
    [JsonIgnore] public StatisticsDataManager? statisticsDataManager;

    public override void Initialize(MissionsDataManager manager)
    {
        base.Initialize(manager);
        crewMembers ??= Hub.crewMembers;
        var statistics = statisticsDataManager ??= ServiceLocator.Current!.Get<StatisticsDataManager>();
        foreach (var crewMember in crewMembers)
            crewMember.OnLevelChanged += _ => SetCompletion(statistics.Data.unlockedCrewMembers.Count);
    }
}

/// <summary>+1 for each ship skin the first time its fragments lift it above level 0.</summary>
public sealed class UnlockSkinsMission : Mission
{
    [JsonIgnore] public IFragmentLevels[]? shipSkins;

    public override void Initialize(MissionsDataManager manager)
    {
        base.Initialize(manager);
        shipSkins ??= SourcesAmong<IFragmentLevels>(Hub.shipSkins);
        foreach (var skin in shipSkins)
            skin.onFragmentAmountChanged += () =>
            {
                if (skin.PreviousLevel == 0 && skin.Level > 0) AddCompletion(1);
            };
    }
}

/// <summary>+1 per artifact level above the first: buying an artifact gives it level 1, which does not count.</summary>
public sealed class UpgradeArtifactsMission : Mission
{
    [JsonIgnore] public Artifacts? artifacts;

    public override void Initialize(MissionsDataManager manager)
    {
        base.Initialize(manager);
        artifacts ??= ServiceLocator.Current!.Get<Artifacts>();
        foreach (var artifact in artifacts.artifacts)
            artifact.onLevelChanged += level =>
            {
                if (level > 1) AddCompletion(1);
            };
    }
}

/// <summary>+ the levels bought of the items named in <see cref="itemIds"/>; the levels a world reset takes count nothing.</summary>
public sealed class UpgradeSoftCurrencyShopItemsMission : Mission
{
    /// <summary>The IDs of the levelled items whose levels count.</summary>
    [JsonInclude] public string[] itemIds = Array.Empty<string>();
    [JsonIgnore] public SoftCurrencyBuyable[]? items;

    public override void Initialize(MissionsDataManager manager)
    {
        base.Initialize(manager);
        items ??= Hub.softCurrencyBuyables.Where(item => itemIds.Contains(item.ID)).ToArray();
        foreach (var item in items)
            item.OnLevelChanged += change =>
            {
                if (change > 0) AddCompletion(change);
            };
    }
}

/// <summary>Counts nothing: each level is redeemed by watching a rewarded video.</summary>
public sealed class WatchAVideoMission : Mission
{
    public const string Placement = "videoRewardedDailyMission";
    public const string AnalyticsId = "VideoRewardedDailyMission";

    [JsonIgnore] public AdsManager? adsManager;

    public override bool CanRedeemCondition => CurrentLevelValue != null;

    public override void Initialize(MissionsDataManager manager)
    {
        base.Initialize(manager);
        adsManager ??= ServiceLocator.Current!.Get<AdsManager>();
    }

    public override void TryRedeem()
    {
        if (CanRedeemCondition) adsManager!.ShowVideoAd(Redeem, Placement, AnalyticsId);
    }
}
