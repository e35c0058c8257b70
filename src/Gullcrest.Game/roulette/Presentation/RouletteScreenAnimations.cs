using System.Globalization;
using System.Numerics;
using Gullcrest.Engine.Animation;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;

namespace Gullcrest.Game.Roulette.Presentation;

/// <summary>
/// The wheel's dressing: the wheel drops in with a bounce each time the screen opens, the crew beside it idle
/// one short animation after another and cheer while a prize is shown, and the prize picture sways.
/// While the screen is inactive the crew stand frozen in their set-up pose.
/// </summary>
public sealed class RouletteScreenAnimations : Component
{
    public const string SetUpAnimation = "Montaje";
    public const string PrizeAnimation = "Premio";
    public const string IdleAnimation = "Idle_{0}";
    public const int IdleCount = 4;

    public SkeletonAnimation[] skeletonAnimations = [];
    public GameObject? roulette;
    public Vector2 translation = new(0, 260);
    public float rouletteAnimationTime = 0.7f;
    public GameObject? prizeFigure;

    private Vector2 restPosition;
    private bool prize;

    protected override void OnCreate()
    {
        if (roulette != null) restPosition = roulette.Transform.AnchoredPosition;
        GoToRest();
    }

    protected override void OnEnable()
    {
        if (roulette != null)
        {
            Runtime.Tweens.Kill(roulette);
            roulette.Transform.AnchoredPosition = restPosition - translation;
            roulette.Transform.MoveTo(restPosition, rouletteAnimationTime).SetEase(Ease.OutBounce);
        }
        prize = false;
        foreach (var skeleton in skeletonAnimations)
        {
            skeleton.AnimationState.TimeScale = 1;
            if (skeleton.AnimationState.GetCurrent(0) is { } setUp) HandOn(setUp, skeleton);
        }
    }

    protected override void OnDisable() => GoToRest();

    public void SwitchToPrize() => Switch(true);

    public void SwitchToIdle() => Switch(false);

    private void GoToRest()
    {
        foreach (var skeleton in skeletonAnimations)
        {
            skeleton.Skeleton.SetToSetupPose();
            skeleton.AnimationState.SetAnimation(0, SetUpAnimation, loop: false);
            skeleton.AnimationState.TimeScale = 0;
        }
    }

    private void Switch(bool showsPrize)
    {
        prize = showsPrize;
        foreach (var skeleton in skeletonAnimations) PlayNext(skeleton);
        if (prizeFigure == null) return;
        Runtime.Tweens.Kill(prizeFigure);
        prizeFigure.Transform.Rotation = 0;
        if (prize) prizeFigure.Transform.RotateTo(6, 0.5f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    private void PlayNext(SkeletonAnimation skeleton)
    {
        var name = prize
            ? PrizeAnimation
            : string.Format(CultureInfo.InvariantCulture, IdleAnimation, Runtime.Random.Range(1, IdleCount + 1));
        HandOn(skeleton.AnimationState.SetAnimation(0, name, loop: false), skeleton);
    }

    // Each animation, once played through, picks the one after it.
    private void HandOn(TrackEntry entry, SkeletonAnimation skeleton) => entry.Complete += _ => PlayNext(skeleton);
}
