/*
 * Adds tab-button feedback around Menu's switching of the panel object. Enable and Disable animate
 * the button's scale through one shared tween, while Initialize and InstantDisable set it at once.
 * A null frame or rect drops just its own part of the effect.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;

namespace Gullcrest.Game.Ui.Menus;

/// <summary>A menu whose tab button grows and shows its frame while the menu is open.</summary>
public sealed class ButtonMenu : Menu
{
    public Image? buttonFrame;
    public RectTransform? buttonRect;
    public float animationTime = 0.15f;
    public float bigButtonScale = 1.1f;
    public float smallButtonScale = 1f;

    private Tween scaleTween;

    public override void Initialize()
    {
        ShowFrame(false);
        if (buttonRect != null) buttonRect.LocalScale = new Vector2(smallButtonScale);
        base.Initialize();
    }

    public override void Enable()
    {
        ShowFrame(true);
        ScaleButton(bigButtonScale);
        base.Enable();
    }

    public override void Disable()
    {
        ShowFrame(false);
        ScaleButton(smallButtonScale);
        base.Disable();
    }

    public override void InstantDisable()
    {
        base.InstantDisable();
        ShowFrame(false);
        // Stopped before the scale is set, since a tween still running would overwrite it.
        scaleTween.Kill();
        if (buttonRect != null) buttonRect.LocalScale = new Vector2(smallButtonScale);
    }

    private void ShowFrame(bool shown)
    {
        if (buttonFrame != null) buttonFrame.Enabled = shown;
    }

    /// <summary>
    /// Closing at scale 1.06 on the way to 1.1 shrinks from 1.06 to 1 and still takes the full
    /// animationTime.
    /// </summary>
    private void ScaleButton(float scale)
    {
        if (buttonRect == null) return;
        // A press during the other animation takes over from where the button is now.
        scaleTween.Kill();
        scaleTween = buttonRect.ScaleTo(scale, animationTime).SetEase(Ease.OutBack);
    }
}
