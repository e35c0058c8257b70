using Gullcrest.Balance.Simulation;

namespace Gullcrest.Balance.Players;

public enum SkillUse
{
    Never,
    /// <summary>Fired together when the player goes back to a boss.</summary>
    ForBosses,
    WheneverReady,
}

/// <summary>How one kind of player plays: how fast they tap, what they buy, when they use skills and how long they are away.</summary>
public abstract class PlayerStrategy
{
    /// <summary>A boss is fought again once the damage would beat it in this share of its time.</summary>
    public const double BossTimeMargin = 0.8;

    /// <summary>Played time without a new highest level after which a player resets for whatever fame is waiting.</summary>
    public static readonly TimeSpan StallBeforeReset = TimeSpan.FromHours(1);

    public abstract string Name { get; }

    public abstract BuyingPolicy Buying { get; }

    public abstract SkillUse Skills { get; }

    /// <summary>One absence a day, at the end of the day's play.</summary>
    public abstract TimeSpan AwayPerDay { get; }

    public abstract int TapsPerSecond(HeadlessGame game);

    /// <summary>Buys the first level of each active skill it uses once the gold is twice its price.</summary>
    public bool BuysSkills => Skills != SkillUse.Never;

    public virtual bool ResetsWhenAffordable => true;

    public override string ToString() => Name;

    public static IReadOnlyList<PlayerStrategy> All { get; } = [new CasualPlayer(), new ActivePlayer(), new IdlePlayer()];
}

/// <summary>Taps twice a second for an hour and a half a day, buys the cheapest level, saves skills for bosses.</summary>
public sealed class CasualPlayer : PlayerStrategy
{
    public override string Name => "casual";
    public override BuyingPolicy Buying { get; } = new CheapestPurchase();
    public override SkillUse Skills => SkillUse.ForBosses;
    public override TimeSpan AwayPerDay => TimeSpan.FromHours(22.5);
    public override int TapsPerSecond(HeadlessGame game) => 2;
}

/// <summary>Taps eight times a second through sixteen hours a day, buys the best damage per gold, fires every skill when ready.</summary>
public sealed class ActivePlayer : PlayerStrategy
{
    public override string Name => "active";
    public override BuyingPolicy Buying { get; } = new BestDamagePerGold();
    public override SkillUse Skills => SkillUse.WheneverReady;
    public override TimeSpan AwayPerDay => TimeSpan.FromHours(8);
    public override int TapsPerSecond(HeadlessGame game) => 8;
}

/// <summary>Taps only until the first crew member is hired, then leaves the game open and presses "max" on the newest row.</summary>
public sealed class IdlePlayer : PlayerStrategy
{
    public override string Name => "idle";
    public override BuyingPolicy Buying { get; } = new MaxOnTopRow();
    public override SkillUse Skills => SkillUse.Never;
    public override TimeSpan AwayPerDay => TimeSpan.Zero;
    public override int TapsPerSecond(HeadlessGame game) => game.Hub.crewMembers.Any(crew => crew.Level > 0) ? 0 : 2;
}
