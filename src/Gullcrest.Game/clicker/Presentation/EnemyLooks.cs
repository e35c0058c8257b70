using System.Globalization;
using Gullcrest.Engine.Animation;
using Gullcrest.Engine.Randomness;
using Gullcrest.Game.Clicker.Enemies;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>How an enemy looks and what it is called.</summary>
public sealed record EnemyLook(string SpriteKey, string NameKey, SkeletonData Skeleton);

/// <summary>
/// The looks enemies can take: the six of the current world (the world boss first) and the common ones shared by
/// every world (the chest enemy first). Which one an enemy takes is the picker's choice.
/// </summary>
public sealed class EnemyLooks
{
    public const int EnemiesPerWorld = 6;
    public const int CommonLooks = 4;
    private const int FirstRegularNameOfWorld = 100;

    // The names of the common looks, in the order of their pictures: the chest mimic, the crab, the seagull and
    // the barrel pirate.
    private static readonly int[] CommonNames = { 200, 202, 205, 203 };

    private readonly EnemyLook[] common = new EnemyLook[CommonLooks];
    private readonly EnemyLook[] world = new EnemyLook[EnemiesPerWorld];

    public EnemyLooks()
    {
        for (var i = 0; i < CommonLooks; i++) common[i] = Create($"enemies/common/{i}", CommonNames[i]);
        LoadWorld(0);
    }

    public int World { get; private set; } = -1;

    public IReadOnlyList<EnemyLook> WorldLooks => world;
    public IReadOnlyList<EnemyLook> Common => common;

    /// <summary>Drops the previous world's looks and makes the six of this world.</summary>
    public void LoadWorld(int worldIndex)
    {
        worldIndex = Math.Max(worldIndex, 0);
        if (worldIndex == World) return;
        World = worldIndex;
        for (var i = 0; i < EnemiesPerWorld; i++)
            world[i] = Create($"enemies/{worldIndex}/{i}", i == 0 ? worldIndex : FirstRegularNameOfWorld + 10 * worldIndex + i);
    }

    private static EnemyLook Create(string sprite, int nameNumber) =>
        new(sprite, "EnemyNames_" + nameNumber.ToString(CultureInfo.InvariantCulture), EnemyRig.Look(sprite, sprite));
}

/// <summary>
/// Chooses the look of each new enemy. A mini boss keeps the look it was first given until a boss is beaten,
/// so that retreating from it and coming back shows the same foe.
/// </summary>
public sealed class EnemyLookPicker(IRandomSource random)
{
    private int miniBossEntry = -1;

    /// <param name="worldEnemyChance">A regular enemy takes a world look when a unit draw is above it, a common look otherwise.</param>
    public EnemyLook Pick(EnemyLooks looks, ClickerEnemyManager.EnemyType type, bool isChestEnemy, float worldEnemyChance)
    {
        switch (type)
        {
            case ClickerEnemyManager.EnemyType.WorldBoss:
                return looks.WorldLooks[0];
            case ClickerEnemyManager.EnemyType.MiniBoss:
                if (miniBossEntry < 0) miniBossEntry = RandomWorldEntry();
                return looks.WorldLooks[miniBossEntry];
        }
        if (isChestEnemy) return looks.Common[0];
        return random.Value > worldEnemyChance
            ? looks.WorldLooks[RandomWorldEntry()]
            : looks.Common[random.Range(1, EnemyLooks.CommonLooks)];
    }

    /// <summary>A boss was beaten: the next mini boss gets a look of its own.</summary>
    public void ForgetMiniBoss() => miniBossEntry = -1;

    private int RandomWorldEntry() => random.Range(1, EnemyLooks.EnemiesPerWorld);
}
