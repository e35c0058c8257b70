using Gullcrest.Engine.Animation;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Taps;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>A burst under the pointer for every tap that hurt the enemy; a bigger one for a critical hit.</summary>
public sealed class TapAnimation : Component
{
    /// <summary>The burst, in a layer placed at the canvas origin so that its position is the canvas point.</summary>
    public SkeletonAnimation? effect;

    private OneShotEffect? burst;
    private ClickerTapManager? tapManager;

    protected override void OnCreate()
    {
        if (effect != null) burst = new OneShotEffect(effect);
        tapManager = ServiceLocator.Current!.Get<ClickerTapManager>();
        tapManager.OnEnemyTapped += Play;
    }

    protected override void OnDestroy() => tapManager!.OnEnemyTapped -= Play;

    private void Play(bool critical, double damage)
    {
        if (burst == null) return;
        burst.Skeleton.Transform.AnchoredPosition = Runtime.Input.PointerPosition;
        burst.Play(critical ? EffectRigs.CriticalTap : EffectRigs.RegularTap);
    }
}
