/*
 * Feeds the gold counter and the level panel. GoldCounter redraws on the money event. LevelDisplay
 * redraws its labels, timer visibility and buttons when a new enemy appears, and its Update polls
 * the boss clock between those events. Both draw once in Start, after OnCreate has found the
 * services.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>The gold counter: rewritten only when the amount changes.</summary>
public sealed class GoldCounter : Component
{
    public Text? amountText;

    private ClickerPlayerMoney? money;

    protected override void OnCreate()
    {
        money = ServiceLocator.Current!.Get<ClickerPlayerMoney>();
        money.onMoneyChanged += Refresh;
    }

    /// <summary>
    /// The argument is only there to fit the event's signature; Refresh reads the full balance and
    /// ignores the change.
    /// </summary>
    protected override void Start() => Refresh(0);

    protected override void OnDestroy() => money!.onMoneyChanged -= Refresh;

    private void Refresh(double change)
    {
        if (amountText != null) amountText.Content = Utilities.ParseNumber(money!.SoftCurrency);
    }
}

/// <summary>World level, sub level, the boss timer and the retreat and return buttons.</summary>
public sealed class LevelDisplay : Component
{
    public Text? levelText;
    public Text? subLevelText;
    public Text? worldNameText;
    public GameObject? bossTimer;
    public Image? bossTimerFill;
    public Text? bossTimerText;
    public Button? retreatButton;
    public Button? returnButton;

    private ClickerLevelManager? levelManager;
    private ClickerEnemyManager? enemyManager;
    /// <summary>
    /// The boss time last written, in tenths of a second; -1 means that nothing has been written
    /// for this enemy.
    /// </summary>
    private int shownTenths = -1;

    protected override void OnCreate()
    {
        var registry = ServiceLocator.Current!;
        levelManager = registry.Get<ClickerLevelManager>();
        enemyManager = registry.Get<ClickerEnemyManager>();
        enemyManager.onNewEnemyInitialized += Refresh;
        // The buttons call the level manager directly. This component only decides when they are
        // visible.
        if (retreatButton != null) retreatButton.OnClick += levelManager.Retreat;
        if (returnButton != null) returnButton.OnClick += levelManager.ReturnToBossBattle;
    }

    protected override void Start() => Refresh();

    protected override void OnDestroy() => enemyManager!.onNewEnemyInitialized -= Refresh;

    protected override void Update()
    {
        if (!enemyManager!.IsBoss || bossTimerText == null) return;
        // Rounding up keeps the text above 0.0 while any time is left: 12.31 s becomes 124 tenths
        // and shows as "12.4 s".
        var tenths = (int)MathF.Ceiling(enemyManager.BossFightTime * 10);
        // Skips building a string in frames where the shown tenth is the same. The fill bar is
        // behind this check too, so it moves in steps of a tenth.
        if (tenths == shownTenths) return;
        shownTenths = tenths;
        bossTimerText.Content = (tenths / 10f).ToString("0.0", Utilities.Culture) + " s";
        // The check on the maximum avoids dividing by zero and gives an empty bar.
        if (bossTimerFill != null) bossTimerFill.FillAmount = enemyManager.MaxBossFightTime > 0 ? enemyManager.BossFightTime / enemyManager.MaxBossFightTime : 0;
    }

    private void Refresh()
    {
        if (levelText != null) levelText.Content = string.Format(Utilities.Culture, LM.GetText("UI_25"), levelManager!.WorldLevel);
        // CurrentWorld counts from 0 while the map names count from 1.
        if (worldNameText != null) worldNameText.Content = LM.GetText(GlobalLanguageKeys.T_MAPS, levelManager.CurrentWorld + 1);
        if (subLevelText != null)
            subLevelText.Content = enemyManager!.IsBoss ? "" : $"{levelManager!.SubLevel} / {(int)ServiceLocator.Current!.Get<Attributes.ClickerPlayerAttributes>().LevelSize.Value}";
        bossTimer?.SetActive(enemyManager!.IsBoss);
        // Makes the next Update in a boss fight write the timer and fill, even if its tenth equals
        // the last one shown.
        shownTenths = -1;
        // Both conditions are read only in Refresh, so a change in between shows when the next
        // enemy appears.
        retreatButton?.GameObject.SetActive(levelManager!.CanRetreat);
        returnButton?.GameObject.SetActive(levelManager!.CanReturnToBoss);
    }
}
