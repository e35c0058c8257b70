using Gullcrest.Game.Clicker.Enemies;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>How an enemy looks and is called: the world boss, a chest mimic, or one of the five regulars of its world.</summary>
public readonly record struct EnemyLook(string SpriteKey, string NameKey)
{
    public const int RegularLooksPerWorld = 5;

    public static EnemyLook Of(int world, int level, ClickerEnemyManager enemy)
    {
        var worldIndex = Math.Max(world, 0);
        if (enemy.CurrentEnemyType == ClickerEnemyManager.EnemyType.WorldBoss)
            return new EnemyLook($"enemies/{worldIndex}/0", $"EnemyNames_{worldIndex}");
        if (enemy.IsChestEnemy) return new EnemyLook("enemies/common/0", "EnemyNames_200");
        var look = 1 + Math.Abs(level) % RegularLooksPerWorld;
        return new EnemyLook($"enemies/{worldIndex}/{look}", $"EnemyNames_{100 + 10 * worldIndex + look}");
    }
}
