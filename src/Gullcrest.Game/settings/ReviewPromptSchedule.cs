namespace Gullcrest.Game.Settings;

/// <summary>
/// When the review prompt shows: once per configured world level, in list order, and, when it waits for bosses,
/// only after a boss was beaten. It stops for good when switched off, and after the prompt of the last level.
/// </summary>
public sealed class ReviewPromptSchedule(IReadOnlyList<int> worldLevels, bool showWithBoss)
{
    public IReadOnlyList<int> WorldLevels { get; } = worldLevels;
    public bool ShowWithBoss { get; } = showWithBoss;

    public int ShownCount { get; set; }
    public bool Enabled { get; set; } = true;

    /// <summary>Set when a boss is beaten; a prompt waiting for bosses takes it.</summary>
    public bool BossDefeated { get; set; }

    private bool levelChanged;

    /// <returns>How many prompts are due now (the boss branch and the level branch may each add one).</returns>
    public int OnWorldLevelChanged(int worldLevel)
    {
        if (!IsNextLevel(worldLevel)) return 0;
        levelChanged = true;
        return PromptsDue(worldLevel);
    }

    private int PromptsDue(int worldLevel)
    {
        if (!Enabled) return 0;
        var due = 0;
        if (ShowWithBoss)
        {
            if (BossDefeated)
            {
                ShownCount++;
                due++;
                BossDefeated = false;
            }
        }
        else if (ShownCount >= WorldLevels.Count - 1) Enabled = false;
        // The boss branch may have counted past the last level, so the index is checked before it is read.
        if (levelChanged && IsNextLevel(worldLevel))
        {
            ShownCount++;
            due++;
            levelChanged = false;
        }
        return due;
    }

    private bool IsNextLevel(int worldLevel) => ShownCount < WorldLevels.Count && WorldLevels[ShownCount] == worldLevel;
}
