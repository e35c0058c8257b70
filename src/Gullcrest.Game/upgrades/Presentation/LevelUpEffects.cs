using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Theme;
using Gullcrest.Game.Upgrades.Crew;
using Gullcrest.Game.Upgrades.Items;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>A ring that swells and fades over the figure; gold and larger for special levels.</summary>
public sealed class RingLevelUpEffectPlayer : Component, ILevelUpEffectPlayer
{
    private const float Duration = 0.45f;

    public void PlayRegular(GameObject at) => Play(at, Palette.LevelUpRing, 1.5f);

    public void PlaySpecial(GameObject at) => Play(at, Palette.SpecialLevelUpRing, 2.2f);

    private void Play(GameObject at, Color color, float scale)
    {
        var ring = UiFactory.Layer(Runtime, "LevelUpRing", at);
        var image = ring.AddImage(Palette.Invisible, shape: ImageShape.Ellipse, raycastTarget: false);
        image.OutlineWidth = 10;
        image.OutlineColor = color;
        ring.Transform.LocalScale = new Vector2(0.6f);
        ring.Transform.ScaleTo(scale, Duration);
        Runtime.Tweens.DelayedCall(Duration, () =>
        {
            if (!ring.IsDestroyed) ring.Destroy();
        }, unscaled: false);
    }
}

/// <summary>
/// Plays the level-up effect on its figure when the row's item gains levels by a purchase, not when a saved level
/// is loaded; the special one for a crew member's skill and evolution levels.
/// </summary>
public sealed class ItemLevelUpEffect : LevelFollowingItemDisplay
{
    public ILevelUpEffectPlayer? effects;
    /// <summary>The figure the effect plays on; this object when not set.</summary>
    public GameObject? figure;

    protected override void OnLevelChanged(int delta) => LevelUpFlourish.Play(item!, delta, effects, figure ?? GameObject);
}

/// <summary>When a level change earns the flourish, and which one.</summary>
public static class LevelUpFlourish
{
    /// <summary>
    /// Plays for levels gained by a purchase, not for a saved level being loaded or a reset; the special
    /// flourish for a crew member's skill and evolution levels.
    /// </summary>
    public static void Play(SoftCurrencyBuyable item, int delta, ILevelUpEffectPlayer? effects, GameObject at)
    {
        if (delta <= 0 || item.Level == item.initialLevel || !item.initialized || effects == null) return;
        if (item is CrewMember crewMember && crewMember.IsLevelSpecial(item.Level)) effects.PlaySpecial(at);
        else effects.PlayRegular(at);
    }
}
