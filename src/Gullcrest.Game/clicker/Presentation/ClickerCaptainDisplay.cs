using Gullcrest.Game.Clicker.Taps;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>The captain of the main battle, attacking on every tap that hurt the enemy.</summary>
public sealed class ClickerCaptainDisplay : CaptainDisplay
{
    private ClickerTapManager? tapManager;

    protected override void OnCreate()
    {
        base.OnCreate();
        tapManager = ServiceLocator.Current!.Get<ClickerTapManager>();
        tapManager.OnEnemyTapped += Attack;
    }

    protected override void OnDestroy() => tapManager!.OnEnemyTapped -= Attack;

    private void Attack(bool critical, double damage) => OnTap();
}
