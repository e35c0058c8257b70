using Gullcrest.Engine.Animation;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Audio;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>Plays the level-up flourish on a figure: a regular one, and a grander one for special crew levels.</summary>
public interface ILevelUpEffectPlayer
{
    void PlayRegular(GameObject at);

    void PlaySpecial(GameObject at);
}

/// <summary>The flash of arrows over the captain or a crew member that just gained a level.</summary>
public sealed class LevelUpEffect : Component, IService, ILevelUpEffectPlayer
{
    /// <summary>The animation of an ordinary level-up.</summary>
    public const string Regular = EffectRigs.LevelUp;

    /// <summary>The animation of a level that brings something special (a skill, an evolution).</summary>
    public const string Special = EffectRigs.SpecialLevelUp;

    /// <summary>The effect, in a layer placed at the canvas origin so that its position is the canvas point.</summary>
    public SkeletonAnimation? effect;

    private OneShotEffect? flash;

    protected override void OnCreate()
    {
        if (effect != null) flash = new OneShotEffect(effect);
        ServiceLocator.Current!.Register(this);
    }

    protected override void OnDestroy() => ServiceLocator.Current?.Unregister<LevelUpEffect>();

    public void PlayRegular(GameObject at) => Play(at, Regular);

    public void PlaySpecial(GameObject at) => Play(at, Special);

    /// <summary>Plays the level-up sound and the animation (<see cref="Regular"/> or <see cref="Special"/>) once over the target.</summary>
    public void Play(GameObject target, string animation)
    {
        AudioManager.instance?.PlaySFX(AudioManager.SFX.LevelUp);
        if (flash == null) return;
        flash.Skeleton.Transform.AnchoredPosition = target.Transform.WorldRect.Center;
        flash.Play(animation);
    }
}
