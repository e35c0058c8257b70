using Gullcrest.Game.Clicker.Enemies;

namespace Gullcrest.Balance.Simulation;

/// <summary>
/// The gold per second of a player farming one level: the kills per second measured while nothing changes, times
/// the gold an average kill drops by the game's own formulas, chest enemies counted at the share of kills they
/// have been so far (a few chests in ten kills would sway a measured gold rate far more than they sway this).
/// </summary>
public sealed class FarmingRate(HeadlessGame game)
{
    /// <summary>Enough kills that critical taps and chest draws do not sway the measured pace much.</summary>
    public const int KillsToMeasure = 10;

    private (int level, double dps, double tap, int taps, double goldMultiplier) state;
    private double startSeconds;
    private int startKills;

    /// <summary>Gold per second, once enough kills of an unchanged state were seen; null until then.</summary>
    public double? GoldPerSecond(double playedSeconds)
    {
        var attributes = game.Attributes;
        var now = (game.Levels.WorldLevel, attributes.CrewDamagePerSecond.Value, attributes.TapDamage.Value,
            attributes.TapsPerSecond.ValueInt, attributes.GlobalGoldMultiplier.Value);
        var kills = game.Kills;
        if (now != state || kills < startKills)
        {
            state = now;
            startSeconds = playedSeconds;
            startKills = kills;
            return null;
        }
        if (kills - startKills < KillsToMeasure || playedSeconds <= startSeconds) return null;
        return (kills - startKills) / (playedSeconds - startSeconds) * AverageGoldPerKill();
    }

    /// <summary>A skipped stretch has no kills of its own: it stays out of the measured time.</summary>
    public void Skipped(double seconds) => startSeconds += seconds;

    private double AverageGoldPerKill()
    {
        var attributes = game.Attributes;
        var level = game.Levels.WorldLevel;
        var health = EnemyFormulas.GetRegularEnemyHealth(level);
        var regular = EnemyFormulas.GetCoinValue(level, health, isChest: false, attributes) * EnemyFormulas.GetNumberOfCoins(level, false);
        var chest = EnemyFormulas.GetCoinValue(level, health, isChest: true, attributes) * EnemyFormulas.GetNumberOfCoins(level, true);
        var chance = game.Kills > 0 ? (double)game.ChestKills / game.Kills : 0;
        return attributes.GlobalGoldMultiplier.Value * ((1 - chance) * regular + chance * chest);
    }
}
