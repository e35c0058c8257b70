using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>The time left to beat a boss: a bar and whole seconds, shown only while a boss is fought.</summary>
public sealed class BossFightTimeDisplay : Component
{
    public GameObject? panel;
    public Image? fill;
    public Text? timeText;

    private ClickerEnemyManager? enemyManager;
    private int shownSeconds = -1;

    protected override void OnCreate()
    {
        enemyManager = ServiceLocator.Current!.Get<ClickerEnemyManager>();
        enemyManager.onNewEnemyInitialized += ShowForBosses;
    }

    protected override void OnDestroy() => enemyManager!.onNewEnemyInitialized -= ShowForBosses;

    protected override void LateUpdate()
    {
        var max = enemyManager!.MaxBossFightTime;
        if (max == 0) return;
        var left = enemyManager.BossFightTime;
        if (fill != null) fill.FillAmount = left / max;
        // Halves go to the even second, as the rest of the game rounds.
        var seconds = (int)MathF.Round(left, MidpointRounding.ToEven);
        if (seconds == shownSeconds || timeText == null) return;
        shownSeconds = seconds;
        timeText.Content = seconds.ToString(Utilities.Culture) + " s";
    }

    private void ShowForBosses() => panel?.SetActive(enemyManager!.IsBoss);
}
