namespace Gullcrest.Game.Tavern;

/// <summary>What a tavern win pays: the boss's fixed amount and whole points for the time left in the pool.</summary>
public static class TavernReward
{
    public static double ExtraPoints(TavernBossData boss, float timeLeft) => Math.Floor(boss.timeLeftToExtraPointsConversion * timeLeft);
}
