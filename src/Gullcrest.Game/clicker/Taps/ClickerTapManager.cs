/*
 * Gathers manual and automatic taps into one path, Tap, which rolls for a critical hit, asks the
 * enemy manager to take the damage and raises OnEnemyTapped only if that returned more than zero.
 * Tick handles the pointer first, then the auto-taps for the elapsed time.
 */
using Gullcrest.Engine.Input;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Randomness;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Clicker.Taps;

/// <summary>Turns presses on the battle area and the auto-tap rate into taps on the enemy.</summary>
public sealed class ClickerTapManager : IService
{
    private readonly ClickerPlayerAttributes attributes;
    private readonly ClickerEnemyManager enemyManager;
    private readonly InputState input;
    private readonly UIEventSystem pointerRouting;
    private readonly IRandomSource random;

    public float autoTapCounter;

    public ClickerTapManager(ClickerPlayerAttributes attributes, ClickerEnemyManager enemyManager, InputState input, UIEventSystem pointerRouting, IRandomSource random)
    {
        this.attributes = attributes;
        this.enemyManager = enemyManager;
        this.input = input;
        this.pointerRouting = pointerRouting;
        this.random = random;
    }

    /// <summary>A tap that removed health: whether it was critical, and the full damage asked for.</summary>
    public event Action<bool, double>? OnEnemyTapped;

    public void Tick(float elapsed)
    {
        HandleInput();
        HandleAutoTap(elapsed);
    }

    public void HandleInput()
    {
        // Both checks must pass, so neither a press begun on an interface element nor a pointer
        // now resting on one hits the enemy.
        if (input.PointerDown && !pointerRouting.PressStartedOverElement && !pointerRouting.IsPointerOverElement) Tap();
    }

    public void HandleAutoTap(float elapsed)
    {
        var rate = attributes.TapsPerSecond.ValueInt;
        if (rate == 0) return;
        autoTapCounter += elapsed;
        var interval = 1f / rate;
        // Pays out each full interval and keeps the remainder for the next call: at 4 taps per
        // second, 0.6 s gives two taps and leaves 0.1 s.
        while (autoTapCounter >= interval)
        {
            autoTapCounter -= interval;
            Tap();
        }
    }

    internal void Tap()
    {
        // A chance of 0.25 is critical on a roll of 0.1, but not on 0.25 itself.
        var critical = attributes.CriticalTapChance.Value > random.Value;
        var damage = attributes.TapDamage.Value;
        if (critical) damage *= attributes.CriticalDamageMultiplier.Value;
        if (enemyManager.TakeDamage(damage) > 0) OnEnemyTapped?.Invoke(critical, damage);
    }
}
