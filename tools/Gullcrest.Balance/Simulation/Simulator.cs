using System.Diagnostics;
using Gullcrest.Balance.Output;
using Gullcrest.Balance.Players;
using Gullcrest.Game.Upgrades.ActiveSkills;

namespace Gullcrest.Balance.Simulation;

/// <summary>
/// Plays one strategy on the real game for a stretch of the player's life and records what happened. The fast
/// stepping runs the hub's frame order with the longest frame after which the battle could have changed (an
/// enemy spawns or dies, a boss's time runs out, a skill is ready), draws a whole scene frame every few seconds
/// and while a skill runs, and skips farming stretches at the gold rate measured just before.
/// </summary>
public sealed class Simulator
{
    public const float ReferenceFrame = 1f / 60f;
    /// <summary>The longest gap between samples; early on they come closer, as the plots' time axis is logarithmic.</summary>
    private const double SampleEverySeconds = 60;
    private const double SamplesPerPlayedTime = 20;
    private const double ShortestSampleGap = 1;

    private const float LongestSceneFrame = 1f / 3f;
    private const float LongestTick = 60f;
    private const double SceneFrameEverySeconds = 300;
    private const double LongestSkipSeconds = 3600;
    private const double ShortestSkipSeconds = 5;
    private const int MostPurchasesAtOnce = 200;
    private const double SecondsPerDay = 86400;
    // A kill step ends this much after the last tap it needs, so that rounding never leaves it one tap short.
    private const float StepSlack = 1e-4f;
    private const double KillStepMargin = 1e-5;

    private readonly HeadlessGame game;
    private readonly PlayerStrategy strategy;
    private readonly Stepping stepping;
    private readonly Shop shop;
    private readonly FarmingRate farmingRate;
    private readonly FameShop fameShop;
    private readonly RunRecord record;

    private double nextSample;
    private int highestLevel;
    private int resetsSeen;
    private double highestLevelSince;
    private double awaySeconds;
    private int resetsPriced = -1;
    private double nextSceneFrame;
    private double dayStart;
    private int purchases;
    private double savingFor = double.PositiveInfinity;
    private double fameSeen = double.NaN;

    // Fast stepping times the skills' effects itself: their routine only counts whole scene frames.
    private readonly Dictionary<ActiveSkill, double> effectEnds = new();

    public Simulator(HeadlessGame game, PlayerStrategy strategy, Stepping stepping)
    {
        this.game = game;
        this.strategy = strategy;
        this.stepping = stepping;
        shop = new Shop(game);
        farmingRate = new FarmingRate(game);
        fameShop = new FameShop(game);
        record = new RunRecord(strategy.Name);
    }

    private double Played => game.PlayedSeconds;

    /// <summary>Played time with the game open.</summary>
    private double Online => Played - awaySeconds;

    public RunRecord Run(TimeSpan duration)
    {
        var wall = Stopwatch.StartNew();
        var end = duration.TotalSeconds;
        while (Played < end)
        {
            if (TimeToGoAway())
            {
                // The last absence ends with the run, not past it.
                var away = TimeSpan.FromSeconds(Math.Min(strategy.AwayPerDay.TotalSeconds, end - Played));
                game.BeAway(away);
                awaySeconds += away.TotalSeconds;
                effectEnds.Clear();
                dayStart += SecondsPerDay;
                continue;
            }
            Act();
            RecordProgress();
            if (stepping == Stepping.EveryFrame) game.Frame(ReferenceFrame);
            else StepFast(end);
        }
        record.Samples.Add(Sample());
        record.SimulatedSeconds = Played;
        record.WallTime = wall.Elapsed;
        return record;
    }

    private bool TimeToGoAway() =>
        strategy.AwayPerDay > TimeSpan.Zero && Played - dayStart >= SecondsPerDay - strategy.AwayPerDay.TotalSeconds;

    private double UntilAway() =>
        strategy.AwayPerDay > TimeSpan.Zero ? dayStart + SecondsPerDay - strategy.AwayPerDay.TotalSeconds - Played : double.PositiveInfinity;

    private void Act()
    {
        game.TapsPerSecond = strategy.TapsPerSecond(game);
        // The offer changes only with a purchase or a reset, so the shop is read again only once the gold reaches it.
        if (game.Money.SoftCurrency >= savingFor || game.WorldResets != resetsPriced)
        {
            resetsPriced = game.WorldResets;
            BuyUpgrades();
            if (strategy.BuysSkills) BuySkills();
            savingFor = Math.Min(strategy.Buying.Next(shop)?.Price ?? double.PositiveInfinity, CheapestSkillToBuy());
        }
        if (strategy.Skills == SkillUse.WheneverReady) FireReadySkills();
        if (game.Levels.Retreated && CanBeatBoss())
        {
            if (strategy.Skills == SkillUse.ForBosses) FireReadySkills();
            game.Levels.ReturnToBossBattle();
        }
        TryReset();
        SpendFame();
    }

    private void BuyUpgrades()
    {
        for (var i = 0; i < MostPurchasesAtOnce; i++)
        {
            var next = strategy.Buying.NextAffordable(shop, game.Money.SoftCurrency);
            if (next == null || !shop.TryBuy(next)) return;
            purchases++;
        }
    }

    private void BuySkills()
    {
        foreach (var skill in shop.SkillsOnOffer().Where(skill => skill.Level == 0))
        {
            var first = shop.NextLevel(skill);
            if (first.Price * 2 <= game.Money.SoftCurrency && shop.TryBuy(first)) purchases++;
        }
    }

    private double CheapestSkillToBuy() =>
        strategy.BuysSkills
            ? shop.SkillsOnOffer().Where(skill => skill.Level == 0).Select(skill => shop.NextLevel(skill).Price * 2).DefaultIfEmpty(double.PositiveInfinity).Min()
            : double.PositiveInfinity;

    private void FireReadySkills()
    {
        foreach (var skill in game.Hub.activeSkills)
            if (skill.Level > 0 && skill.Refreshed && !skill.EffectActive)
            {
                skill.Active();
                if (stepping == Stepping.Fast) effectEnds[skill] = Played + skill.duration.Value;
            }
    }

    private void EndEffectsDue()
    {
        foreach (var (skill, ends) in effectEnds.ToArray())
        {
            if (Played < ends - StepSlack) continue;
            skill.StopEffectRoutine();
            skill.DisableEffect();
            effectEnds.Remove(skill);
        }
    }

    private double UntilEffectEnds() => effectEnds.Values.Select(ends => ends - Played).DefaultIfEmpty(double.PositiveInfinity).Min();

    /// <summary>The boss one level up, fought with the damage of now, falls within the margin of its time.</summary>
    private bool CanBeatBoss()
    {
        var attributes = game.Attributes;
        var level = game.Levels.WorldLevel + 1;
        var health = Game.Clicker.Enemies.EnemyFormulas.GetNewEnemyHealth(level, isBoss: true, attributes);
        var rate = DamagePerSecond();
        return rate > 0 && health / rate <= attributes.BossFightTime.Value * PlayerStrategy.BossTimeMargin;
    }

    /// <summary>Crew damage and taps, a critical tap counted at its chance.</summary>
    private double DamagePerSecond()
    {
        var attributes = game.Attributes;
        return attributes.CrewDamagePerSecond.Value + attributes.TapsPerSecond.ValueInt * ExpectedTapDamage();
    }

    private double ExpectedTapDamage()
    {
        var attributes = game.Attributes;
        var critical = Math.Clamp(attributes.CriticalTapChance.Value, 0, 1);
        return attributes.TapDamage.Value * (1 + critical * (attributes.CriticalDamageMultiplier.Value - 1));
    }

    private void TryReset()
    {
        var reset = game.Hub.softCurrencyBuyables.OfType<Game.Clicker.Fame.ResetWorld>().FirstOrDefault();
        if (reset == null) return;
        var price = reset.GetCost(reset.Level + 1);
        if (game.Money.SoftCurrency < price) return;
        record.Reach(Milestone.FirstResetPossible, Played);
        if (!strategy.ResetsWhenAffordable || !WantsReset()) return;
        if (reset.TryBuy(game.Money, 1, price))
        {
            purchases++;
            record.Reach(Milestone.FirstResetDone, Played);
        }
    }

    /// <summary>
    /// A player resets for fame that buys an artifact, or, with some fame waiting, once the run has stopped
    /// climbing for a while; a reset for no fame at all is one nobody makes.
    /// </summary>
    private bool WantsReset()
    {
        var queued = game.Adventure.Data.queuedFame;
        if (queued >= game.Artifacts.GetNewArtifactCost()) return true;
        return queued > 0 && Online - highestLevelSince >= PlayerStrategy.StallBeforeReset.TotalSeconds;
    }

    private void NoteClimb()
    {
        var level = game.Levels.WorldLevel;
        if (level > highestLevel || game.WorldResets != resetsSeen)
        {
            highestLevel = level;
            resetsSeen = game.WorldResets;
            highestLevelSince = Online;
        }
    }

    private void SpendFame()
    {
        if (game.Fame.Currency == fameSeen) return;
        if (fameShop.TryBuyNewArtifact())
        {
            purchases++;
            record.Reach(Milestone.FirstArtifact, Played);
        }
        purchases += fameShop.LevelArtifacts();
        fameSeen = game.Fame.Currency;
    }

    private void RecordProgress()
    {
        NoteClimb();
        var world = (game.Levels.WorldLevel - 1) / Math.Max(1, game.Attributes.WorldSize.ValueInt);
        if (game.Hub.crewMembers.Any(crew => crew.Level > 0)) record.Reach(Milestone.FirstHire, Played);
        record.ReachLevel(game.Levels.WorldLevel, Played);
        if (game.Levels.WorldLevel > 10) record.Reach(Milestone.Level10Boss, Played);
        if (world >= 1) record.Reach(Milestone.World2, Played);
        if (world >= 4) record.Reach(Milestone.World5, Played);
        if (Played < nextSample) return;
        record.Samples.Add(Sample());
        nextSample = Played + Math.Clamp(Played / SamplesPerPlayedTime, ShortestSampleGap, SampleEverySeconds);
    }

    private RunSample Sample()
    {
        var attributes = game.Attributes;
        return new RunSample(Played, game.Levels.WorldLevel, game.Money.SoftCurrency, attributes.CrewDamagePerSecond.Value,
            attributes.TapDamage.Value, game.Fame.Currency + game.Adventure.Data.queuedFame, game.Gems.Currency, game.WorldResets, purchases);
    }

    private void StepFast(double end)
    {
        var untilEnd = end - Played;
        if (TrySkipFarming(Math.Min(untilEnd, UntilAway()))) return;
        var step = (float)Math.Min(Math.Min(UntilNextChange(), untilEnd), Math.Min(UntilAway(), UntilEffectEnds()));
        step = Math.Max(step, StepSlack);
        if (Played >= nextSceneFrame)
        {
            game.Frame(Math.Min(step, LongestSceneFrame));
            nextSceneFrame = Played + SceneFrameEverySeconds;
        }
        else game.Tick(Math.Min(step, LongestTick));
        EndEffectsDue();
    }

    /// <summary>While the player farms a level for a purchase, the gold comes at a steady rate: skip to the purchase.</summary>
    private bool TrySkipFarming(double limit)
    {
        if (!game.Levels.Retreated || effectEnds.Count > 0) return false;
        var rate = farmingRate.GoldPerSecond(Played);
        if (rate is not > 0) return false;
        var gold = game.Money.SoftCurrency;
        var resetPrice = ResetPrice();
        var needed = (gold < resetPrice ? Math.Min(savingFor, resetPrice) : savingFor) - gold;
        var seconds = Math.Min(Math.Min(needed / rate.Value, limit), Math.Min(LongestSkipSeconds, UntilSkillReady()));
        if (!(seconds >= ShortestSkipSeconds)) return false;
        game.Money.SetMoney(game.Money.SoftCurrency + rate.Value * seconds);
        game.Skip(TimeSpan.FromSeconds(seconds));
        farmingRate.Skipped(seconds);
        return true;
    }

    private double ResetPrice()
    {
        var reset = game.Hub.softCurrencyBuyables.OfType<Game.Clicker.Fame.ResetWorld>().FirstOrDefault();
        return reset == null ? double.PositiveInfinity : reset.GetCost(reset.Level + 1);
    }

    private double UntilSkillReady()
    {
        if (strategy.Skills == SkillUse.Never) return double.PositiveInfinity;
        var cooling = game.Hub.activeSkills.Where(skill => skill.Level > 0 && skill.CoolingDown).Select(skill => skill.CurrentCooldown);
        return cooling.DefaultIfEmpty(double.PositiveInfinity).Min();
    }

    /// <summary>Seconds until the enemy spawns, dies or outlasts the boss time; whichever comes first.</summary>
    private double UntilNextChange()
    {
        var enemy = game.Enemy;
        var attributes = game.Attributes;
        if (!enemy.HasSpawned)
        {
            // The frame an enemy spawns in deals its whole length of damage to it: the step waits out the delay
            // just short of the spawn, and the next one brings the enemy on and fights it from its first moment.
            // A boss's time only starts in the frame after its spawn, so a boss comes on in a sliver of a frame.
            var wait = attributes.timeToSpawnEnemy - enemy.counterToSpawnEnemy;
            if (wait > 2 * StepSlack) return wait - StepSlack;
            return enemy.IsBoss ? 2 * StepSlack : Math.Min(2 * StepSlack + UntilKill(enemy.Health), LongestTick);
        }
        return Math.Min(UntilKill(enemy.Health), LongestTick);
    }

    /// <summary>Seconds until this much health is gone, or a boss's time or a skill's cooldown runs out first.</summary>
    private double UntilKill(double health)
    {
        var enemy = game.Enemy;
        var attributes = game.Attributes;
        var crew = attributes.CrewDamagePerSecond.Value;
        var taps = attributes.TapsPerSecond.ValueInt;
        // Frames are single precision: a kill step runs a little long, or it would leave a sliver of a large health.
        var untilKill = crew > 0 ? health / crew * (1 + KillStepMargin) : double.PositiveInfinity;
        if (taps > 0)
        {
            // Taps land on whole intervals of the tap counter; the kill comes with the tap that finishes it.
            var interval = 1.0 / taps;
            var counter = game.Hub.clickerTapManager.autoTapCounter;
            var together = health / (crew + taps * ExpectedTapDamage());
            var tapsNeeded = Math.Max(1, Math.Ceiling((counter + together) / interval - 1e-9));
            untilKill = Math.Min(untilKill, tapsNeeded * interval - counter + StepSlack);
        }
        var next = Math.Min(untilKill, UntilSkillReady());
        if (enemy.IsBoss && !enemy.BossTimerHeld) next = Math.Min(next, enemy.BossFightTime);
        return next;
    }
}
