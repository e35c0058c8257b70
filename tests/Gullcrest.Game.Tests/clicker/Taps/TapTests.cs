/*
 * Tests ClickerTapManager: automatic taps, killing taps, critical hits and presses that land on
 * the interface. The constructor builds a battle loop with scripted random draws and records each
 * reported tap in a list. Most tests spawn an enemy, drive the manager by hand and inspect that
 * list, because a tap without a living enemy reports nothing.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Game.Clicker.Taps;
using Gullcrest.Game.Tests.Clicker;

namespace Gullcrest.Game.Tests.Clicker.Taps;

public class TapTests : IDisposable
{
    /// <summary>
    /// Runs the given action from Update, so that input is handled inside a runtime step as it
    /// would be in a scene.
    /// </summary>
    private sealed class FrameHook(Action onFrame) : Engine.Lifecycle.Component
    {
        protected override void Update() => onFrame();
    }

    private readonly LoopFixture loop;
    private readonly Engine.Lifecycle.EngineRuntime runtime = new(new Engine.Storage.DataFolder(Path.Combine(Path.GetTempPath(), "gullcrest-taps", Guid.NewGuid().ToString("N"))), preferences: new Engine.Storage.Preferences());
    private readonly ClickerTapManager taps;
    private readonly List<(bool Critical, double Damage)> tapped = new();

    public TapTests()
    {
        // A draw of 0.9 is not below the chance of 0.5, so taps here are plain hits for 100.
        loop = new LoopFixture(a =>
        {
            a.TapDamage.initialValue = 100;
            a.CriticalDamageMultiplier.initialValue = 5;
            a.CriticalTapChance.initialValue = 0.5;
        }, 0.9f);
        loop.Levels.Initialize();
        taps = new ClickerTapManager(loop.Attributes, loop.Enemy, runtime.Input, runtime.Interface, loop.Random);
        taps.OnEnemyTapped += (critical, damage) => tapped.Add((critical, damage));
    }

    public void Dispose() => loop.Dispose();

    /// <summary>
    /// The counter holds seconds, and the rate is cut to a whole number first. Rate 4 taps every
    /// 0.25 s, so 0.6 s gives two taps and leaves 0.1; 1.9 counts as 1, and 0.5 counts as 0, which
    /// neither taps nor saves up time.
    /// </summary>
    [Theory]
    [InlineData(4, 0.6f, 2, 0.1f)]
    [InlineData(0.5, 5f, 0, 0f)]
    [InlineData(1.9, 2.5f, 2, 0.5f)]
    public void Automatic_taps_fire_per_whole_rate_and_carry_the_rest(double rate, float frame, int expectedTaps, float left)
    {
        loop.Attributes.TapsPerSecond.SetBaseValue(rate);
        // Tiny damage keeps the enemy alive, since a kill would stop the remaining taps.
        loop.Attributes.TapDamage.SetBaseValue(0.001);
        loop.Spawn();

        taps.HandleAutoTap(frame);

        Assert.Equal(expectedTaps, tapped.Count);
        Assert.Equal(left, taps.autoTapCounter, 4);
    }

    [Fact]
    public void A_killing_tap_reports_its_full_damage_and_later_taps_hit_nothing_until_the_next_enemy_spawns()
    {
        loop.Spawn();
        taps.Tap();

        Assert.Equal(new[] { (false, 100.0) }, tapped);
        Assert.Equal(1, loop.Levels.SubLevel);
        taps.Tap();
        Assert.Single(tapped);
    }

    [Theory]
    [InlineData(0.0, 0.0f, false)]
    [InlineData(1.0, 0.99f, true)]
    [InlineData(1.0, 1f, false)]
    [InlineData(0.5, 0.49f, true)]
    public void A_tap_is_critical_when_the_chance_is_strictly_above_the_draw(double chance, float draw, bool critical)
    {
        // The 0.9 is used up before the tap, which then takes the draw under test.
        using var scripted = new LoopFixture(a => { a.CriticalTapChance.initialValue = chance; a.TapDamage.initialValue = 1; a.CriticalDamageMultiplier.initialValue = 5; }, 0.9f, draw);
        scripted.Levels.Initialize();
        var manager = new ClickerTapManager(scripted.Attributes, scripted.Enemy, runtime.Input, runtime.Interface, scripted.Random);
        // Null means that no tap was reported, so a missing event fails the rows that expect false
        // too.
        bool? seen = null;
        manager.OnEnemyTapped += (isCritical, damage) => seen = isCritical && damage == 5;
        scripted.Spawn();

        manager.Tap();

        Assert.Equal(critical, seen);
    }

    [Fact]
    public void A_press_on_an_interface_element_deals_no_damage_and_a_press_on_the_sea_does()
    {
        var button = runtime.CreateObject("button");
        button.Transform.Place(Vector2.Zero, new Vector2(0, 0), new Vector2(200, 200), Vector2.Zero);
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        loop.Spawn();
        loop.Attributes.TapDamage.SetBaseValue(1);

        runtime.CreateObject("hub").AddComponent(new FrameHook(taps.HandleInput));

        runtime.Input.Press(new Vector2(100, 100));
        runtime.Step(0.01f);
        runtime.Input.Release();
        runtime.Step(0.01f);
        // This point lies outside the 200 by 200 button. The press stays down for two steps but
        // must count as one tap.
        runtime.Input.Press(new Vector2(600, 900));
        runtime.Step(0.01f);
        runtime.Step(0.01f);

        Assert.Single(tapped);
    }
}
