using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Enemies;

namespace Gullcrest.Game.Clicker.Taps;

/// <summary>Deals the crew's damage per second, in proportion to the frame time.</summary>
public sealed class ClickerCrewDamage
{
    private readonly ClickerEnemyManager enemyManager;

    public double damagePerSecond;

    public ClickerCrewDamage(ClickerPlayerAttributes attributes, ClickerEnemyManager enemyManager)
    {
        this.enemyManager = enemyManager;
        var crewDamage = attributes.CrewDamagePerSecond;
        crewDamage.OnValueChanged += () => damagePerSecond = crewDamage.Value;
    }

    public void Tick(float deltaTime) => enemyManager.TakeDamage(damagePerSecond * deltaTime);
}
