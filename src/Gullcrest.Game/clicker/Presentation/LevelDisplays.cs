/*
 * Shows where the player stands: world level, progress within the level, and world name. The first
 * two components subscribe to manager events and read the current values again on each one.
 * WorldNameDisplay only supplies the text for a world number passed to ShowWorld by its base
 * class, WorldDisplay.
 */
using System.Globalization;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>The world level, under the localized "Level" caption.</summary>
public sealed class WorldLevelDisplay : Component
{
    private const string termLevel = "UI_25";

    public Text? levelText;

    private ClickerLevelManager? levelManager;
    /// <summary>
    /// Starts at a value no real level has, so the first Refresh is not taken for a repeat.
    /// </summary>
    private int shownLevel = int.MinValue;

    protected override void OnCreate()
    {
        levelManager = ServiceLocator.Current!.Get<ClickerLevelManager>();
        levelManager.OnLevelChanged += Refresh;
    }

    protected override void Start() => Refresh();

    protected override void OnDestroy() => levelManager!.OnLevelChanged -= Refresh;

    private void Refresh()
    {
        var level = levelManager!.WorldLevel;
        // Without a text field the level is not remembered either, since shownLevel is set only
        // when the text is written.
        if (level == shownLevel || levelText == null) return;
        shownLevel = level;
        levelText.Content = string.Format(Utilities.Culture, LM.GetText(termLevel), level);
    }
}

/// <summary>"sub level/level size" while a regular enemy is fought; nothing during a boss fight.</summary>
public sealed class WorldSubLevelDisplay : Component
{
    public Text? subLevelText;

    private ClickerLevelManager? levelManager;
    private ClickerEnemyManager? enemyManager;
    private ClickerPlayerAttributes? attributes;

    protected override void OnCreate()
    {
        var registry = ServiceLocator.Current!;
        levelManager = registry.Get<ClickerLevelManager>();
        enemyManager = registry.Get<ClickerEnemyManager>();
        attributes = registry.Get<ClickerPlayerAttributes>();
        // Two events are needed: progress moves with the sub level, while the switch between boss
        // and regular enemy comes with a new enemy.
        levelManager.OnSubLevelChanged += Refresh;
        enemyManager.onNewEnemyInitialized += Refresh;
    }

    protected override void OnDestroy()
    {
        levelManager!.OnSubLevelChanged -= Refresh;
        enemyManager!.onNewEnemyInitialized -= Refresh;
    }

    private void Refresh()
    {
        if (subLevelText == null) return;
        // The whole text object is switched off in a boss fight. Its content is still written
        // below, so it is up to date when shown again.
        subLevelText.GameObject.SetActive(!enemyManager!.IsBoss);
        // The cast drops the fraction of the level size attribute, so 10.9 shows as 10, as in
        // "3/10".
        subLevelText.Content = levelManager!.SubLevel.ToString(CultureInfo.InvariantCulture) + "/"
                               + ((int)attributes!.LevelSize.Value).ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>The name of the world the level belongs to.</summary>
public sealed class WorldNameDisplay : WorldDisplay
{
    public Text? worldNameText;

    protected override void ShowWorld(int world)
    {
        // Negative worlds count as the first, and map names start at 1: both -1 and 0 give name 1,
        // and 2 gives name 3.
        if (worldNameText != null) worldNameText.Content = LM.GetText(GlobalLanguageKeys.T_MAPS, Math.Max(world, 0) + 1);
    }
}
