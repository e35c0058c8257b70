using Gullcrest.Game.Tavern;
using Gullcrest.Game.Tavern.Presentation;
using static Gullcrest.Game.Tavern.TavernBossStates;

namespace Gullcrest.Game.Tests.Tavern;

public class TavernBossTests
{
    /// <summary>Taps on the hit areas, or "armorless" to strip the boss of its armor, or "wait S" seconds.</summary>
    private static void Play(TavernFight fight, string steps)
    {
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step.StartsWith("wait", StringComparison.Ordinal)) fight.Host.Driver.RunFor(float.Parse(step[4..], System.Globalization.CultureInfo.InvariantCulture));
            else if (step == "armorless") Array.Fill(fight.BossHealth.armorPiecesHealth, 0);
            else if (step == "body") fight.TapBody();
            else fight.Tap(step switch
            {
                "weak" => TavernBossRig.WeakSpotName,
                _ => TavernBossRig.ArmorHitAreaName(int.Parse(step[5..], System.Globalization.CultureInfo.InvariantCulture)),
            });
        }
    }

    [Theory]
    // An idle boss that never blocks: armor first, the body only once the armor is gone.
    [InlineData(0f, "body", a_IDLE, 0, 0, 0)]
    [InlineData(0f, "armor0", "Armor0", 0, 1, 0)]
    [InlineData(0f, "armor0 armor1 armor2 body", a_HURT, 1, 3, 0)]
    [InlineData(0f, "armor2 armor2", "Armor2", 0, 1, 0)]
    // A boss that always blocks once its idle loop ends (1.8 s in): a blocked body tap costs time, the weak spot hurts.
    [InlineData(1f, "wait2.2", a_BLOCK, 0, 0, 0)]
    [InlineData(1f, "wait2.2 body", a_BLOCK_HURT_0, 0, 0, 2)]
    [InlineData(1f, "wait2.2 body wait0.5", a_BLOCK, 0, 0, 2)]
    // Armor cannot be hit during a block: the tap lands on the body behind it and is blocked.
    [InlineData(1f, "wait2.2 armor0", a_BLOCK_HURT_0, 0, 0, 2)]
    [InlineData(1f, "wait2.2 weak", a_BLOCK_HURT_1, 5, 0, 0)]
    [InlineData(1f, "wait2.2 weak wait0.5", a_BLOCK, 5, 0, 0)]
    // The block ends when a Block pass completes after its 2.5 s, or at a weak-spot hit once they are over.
    [InlineData(1f, "wait5.0", a_BLOCK_TO_IDLE, 0, 0, 0)]
    [InlineData(1f, "wait5.8", a_IDLE, 0, 0, 0)]
    [InlineData(1f, "wait4.4 weak", a_BLOCK_HURT_1, 5, 0, 0)]
    [InlineData(1f, "wait4.4 weak wait0.5", a_BLOCK_TO_IDLE, 5, 0, 0)]
    [InlineData(1f, "wait4.4 weak wait0.9", a_IDLE, 5, 0, 0)]
    // Without armor no block starts, whatever the chance.
    [InlineData(1f, "armorless wait4", a_IDLE, 0, 0, 0)]
    public void A_tap_sequence_leads_the_boss_through_its_states(float blockChance, string steps, string state, int bodyHits, int armorBroken,
        float timeLost)
    {
        using var fight = new TavernFight(boss => boss.baseChangeToBlockChance = blockChance);
        fight.StartBossRound();
        var pool = fight.Flow.timePool;
        var health = fight.BossHealth.bossHealth;

        Play(fight, steps);

        Assert.Equal(state, fight.BossStates.CurrentState);
        var tap = fight.Flow.TapDamage;
        Assert.Equal(health - bodyHits * tap, fight.BossHealth.bossHealth, 6);
        Assert.Equal(armorBroken, fight.BossStates.armorPieces.Count(piece => piece.IsBroken));
        // The boss drains the pool by the time played as well; only a block takes a lump.
        var drained = pool - fight.Flow.timePool;
        Assert.InRange(drained - timeLost, 0, 7);
    }
}
