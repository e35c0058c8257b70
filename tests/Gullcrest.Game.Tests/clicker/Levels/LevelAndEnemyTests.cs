/*
 * Tests level progress and the enemy's life cycle on a loop fixture, without scenes. Progress is
 * usually set up by writing the adventure record before the level manager is initialized, which
 * then brings up the matching enemy; kills and ticks go through the fixture. Events are collected
 * in lists to check order and count, and a second data manager on the same folder shows what has
 * reached the disk.
 */
using Gullcrest.Game.Clicker.Enemies;

namespace Gullcrest.Game.Tests.Clicker.Levels;

public class LevelAndEnemyTests
{
    [Fact]
    public void Kills_advance_sub_levels_and_the_last_one_raises_the_world_level()
    {
        using var loop = new LoopFixture();
        loop.Levels.Initialize();
        Assert.Equal(0, loop.Levels.SubLevel);
        // A fresh record starts at sub level 0, so the first world level takes eleven kills: one
        // to reach 1, nine to reach 10, and a last one to enter level 2 at sub level 1.
        loop.KillCurrent();

        for (var kill = 1; kill <= 9; kill++)
        {
            loop.KillCurrent();
            Assert.Equal((1, kill + 1), (loop.Levels.WorldLevel, loop.Levels.SubLevel));
        }
        loop.KillCurrent();

        Assert.Equal((2, 1), (loop.Levels.WorldLevel, loop.Levels.SubLevel));
    }

    [Fact]
    public void A_level_completing_kill_raises_its_events_in_order_and_saves_after_them()
    {
        using var loop = new LoopFixture();
        loop.Adventure.Data.worldSubLevel = 10;
        loop.Levels.Initialize();
        var journal = new List<string>();
        loop.Enemy.onEnemyKilled += () => journal.Add("killed");
        loop.Levels.OnLevelChanged += () => journal.Add("level");
        loop.Levels.OnWorldChanged += _ => journal.Add("world");
        loop.Levels.OnSubLevelChanged += () => journal.Add("sub");
        loop.Enemy.onEnemyDespawned += () => journal.Add("despawned");
        loop.Enemy.onNewEnemyInitialized += () => journal.Add($"initialized, saved level {SavedLevel(loop)}");
        loop.Levels.OnWorldLevelUp += () => journal.Add($"level up, saved level {SavedLevel(loop)}");

        loop.KillCurrent();

        // No world event appears because levels 1 and 2 share a world. The file still holds level
        // 1 while the handlers run and level 2 only after the kill returns, so a handler must not
        // expect the new level on disk.
        Assert.Equal(new[] { "killed", "level", "sub", "despawned", "initialized, saved level 1", "level up, saved level 1" }, journal);
        Assert.Equal(2, SavedLevel(loop));
    }

    [Fact]
    public void A_boss_kill_goes_straight_up_a_level_without_saving()
    {
        using var loop = new LoopFixture();
        loop.Adventure.Data.worldLevel = 5;
        loop.Adventure.Data.worldSubLevel = 1;
        loop.Levels.Initialize();
        Assert.Equal(ClickerEnemyManager.EnemyType.MiniBoss, loop.Enemy.CurrentEnemyType);

        loop.KillCurrent();

        Assert.Equal((6, 1), (loop.Levels.WorldLevel, loop.Levels.SubLevel));
        // Level 5 was set in memory only, so a file that still gives level 1 shows that neither
        // the setup nor the boss kill saved.
        Assert.Equal(1, SavedLevel(loop));
    }

    [Fact]
    public void Retreat_farms_the_last_sub_level_below_and_return_enters_the_boss()
    {
        using var loop = new LoopFixture();
        loop.Adventure.Data.worldLevel = 20;
        loop.Adventure.Data.worldSubLevel = 1;
        loop.Levels.Initialize();
        var retreats = 0;
        loop.Levels.OnRetreated += () => retreats++;

        loop.Levels.Retreat();
        // The second retreat does nothing: the level stays at 19 and the event has fired once.
        loop.Levels.Retreat();
        Assert.Equal((19, 10, 1), (loop.Levels.WorldLevel, loop.Levels.SubLevel, retreats));
        Assert.True(loop.Levels.CanReturnToBoss);

        // While farming below a boss, a kill at the last sub level leaves the position unchanged;
        // only the explicit return leads back. That return keeps sub level 10, unlike the usual
        // entry at 1.
        loop.KillCurrent();
        Assert.Equal((19, 10), (loop.Levels.WorldLevel, loop.Levels.SubLevel));

        loop.Levels.ReturnToBossBattle();
        Assert.Equal((20, 10), (loop.Levels.WorldLevel, loop.Levels.SubLevel));
        Assert.Equal(ClickerEnemyManager.EnemyType.WorldBoss, loop.Enemy.CurrentEnemyType);
        Assert.True(loop.Levels.CanRetreat);
    }

    [Fact]
    public void A_boss_out_of_time_retreats_once_on_the_34th_frame_of_a_ten_second_fight()
    {
        using var loop = new LoopFixture(a => a.BossFightTime.initialValue = 10);
        loop.Adventure.Data.worldLevel = 10;
        loop.Adventure.Data.worldSubLevel = 1;
        loop.Levels.Initialize();
        // The boss is spawned first, so every tick counts toward the fight time. 33 ticks of 0.3
        // make 9.9 seconds and the 34th makes 10.2, which passes the limit of 10.
        loop.Spawn();
        var retreatedOnFrame = 0;
        // Holds a marker, not a frame number: -1 after one retreat and -2 if the same tick raises
        // another, since the loop ends as soon as it is not 0.
        loop.Levels.OnRetreated += () => retreatedOnFrame = retreatedOnFrame == 0 ? -1 : -2;

        var frame = 0;
        while (retreatedOnFrame == 0 && frame < 100)
        {
            frame++;
            loop.Enemy.Tick(0.3f);
        }

        Assert.Equal(34, frame);
        Assert.Equal(-1, retreatedOnFrame);
        Assert.Equal(9, loop.Levels.WorldLevel);
        Assert.False(loop.Enemy.IsBoss);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    [InlineData(20, 1)]
    [InlineData(101, 0)]
    [InlineData(0, 0)]
    [InlineData(95, 9)]
    public void Worlds_change_every_world_size_levels_and_wrap(int level, int world)
    {
        using var loop = new LoopFixture();
        // Levels 1 to 10 are world 0 and 11 to 20 world 1. Level 95 is world 9, and 101 wraps
        // round to 0, which makes ten worlds of ten levels.
        Assert.Equal(world, loop.Levels.WorldIndexOf(level));
    }

    [Fact]
    public void Damage_before_the_spawn_delay_is_lost_and_negative_damage_removes_nothing()
    {
        using var loop = new LoopFixture();
        loop.Levels.Initialize();
        var reported = new List<double>();
        loop.Enemy.onEnemyDamaged += reported.Add;

        Assert.Equal(0, loop.Enemy.TakeDamage(5));
        loop.Enemy.Tick(loop.Attributes.timeToSpawnEnemy / 2);
        Assert.Equal(0, loop.Enemy.TakeDamage(5));
        // The two halves add up to the full spawn delay, so the enemy can be hurt only from here
        // on.
        loop.Enemy.Tick(loop.Attributes.timeToSpawnEnemy / 2);
        Assert.Equal(0, loop.Enemy.TakeDamage(-3));
        Assert.Equal(4, loop.Enemy.TakeDamage(4));
        Assert.Equal(6, loop.Enemy.TakeDamage(100));

        // The return value is the health really removed, while the event carries the amount asked
        // for: the last hit removes the remaining 6 but reports 100. Hits before the spawn raise
        // no event.
        Assert.Equal(new[] { -3.0, 4, 100 }, reported);
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 0.0001f, false)]
    [InlineData(1f, 1f, true)]
    public void A_chest_enemy_needs_the_chance_to_reach_the_draw(float chance, float draw, bool chest)
    {
        using var loop = new LoopFixture(a => a.ChestEnemyChance.initialValue = chance, draw);
        loop.Levels.Initialize();

        // The comparison includes equality, so a chance of 0 still makes a chest when the draw is
        // exactly 0. A chest drops 10 coins where a regular level 1 enemy drops 1.
        Assert.Equal(chest, loop.Enemy.IsChestEnemy);
        Assert.Equal(chest ? 10 : 1, loop.Enemy.NumberOfCoins);
    }

    [Fact]
    public void A_level_that_is_both_boss_kinds_is_a_world_boss()
    {
        using var loop = new LoopFixture();
        // Level 10 fits both the five-level and the ten-level rhythm, so the world boss test has
        // to take precedence over the mini boss one.
        Assert.Equal(ClickerEnemyManager.EnemyType.WorldBoss, loop.Enemy.KindAt(10));
        Assert.Equal(ClickerEnemyManager.EnemyType.MiniBoss, loop.Enemy.KindAt(15));
        Assert.Equal(ClickerEnemyManager.EnemyType.Regular, loop.Enemy.KindAt(16));
    }

    /// <summary>
    /// Opens a new manager on each call, so the value comes from the file and not from the loop's
    /// record in memory.
    /// </summary>
    private static int SavedLevel(LoopFixture loop) =>
        new Gullcrest.Game.Core.SaveData.AdventureDataManager(loop.Folder, Gullcrest.Game.Core.SaveData.AdventureDataManager.FileName).Data.worldLevel;
}
