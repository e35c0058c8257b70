using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Enemies;

namespace Gullcrest.Game.Clicker.Taps;

/// <summary>Deals the crew's damage per second, in proportion to the frame time.</summary>
public sealed class ClickerCrewDamage
{
    private readonly ClickerEnemyManager enemyManager;
    private readonly ClickerAttribute crewDamage;

    public double damagePerSecond;

    public ClickerCrewDamage(ClickerPlayerAttributes attributes, ClickerEnemyManager enemyManager)
    {
        this.enemyManager = enemyManager;
        crewDamage = attributes.CrewDamagePerSecond;
        crewDamage.OnValueChanged += CopyDamage;
    }

    public void Tick(float deltaTime) => enemyManager.TakeDamage(damagePerSecond * deltaTime);

    /// <summary>Lets go of the long-lived attribute when the scene ends, so a reloaded scene does not add a second listener.</summary>
    public void Detach() => crewDamage.OnValueChanged -= CopyDamage;

    private void CopyDamage() => damagePerSecond = crewDamage.Value;
}
