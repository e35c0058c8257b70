/*
 * Animates one pooled damage number. The spawner places the object first, then calls Begin, which
 * resets the look left by the last flight and starts a move and a fade; the end of the move, not
 * of the fade, triggers Finish, which hands the object back through the callback.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>One floating damage number: it drifts up and aside, fades, and goes back to its pool.</summary>
public sealed class TapDamageText : Component
{
    public const float RegularFontSize = 45;
    public const float CriticalFontSize = 55;
    public const float Rise = 100;
    public const int MaxDrift = 100;
    public const float RegularFlightTime = 1f;
    public const float CriticalFlightTime = 2f;
    public const float FadeDelay = 0.1f;
    public const float FadeTime = 1f;

    public Color critColor = Palette.CriticalHit;

    private Text? text;
    private Action? finished;

    /// <summary>The template the damage numbers' pools copy.</summary>
    public static Prefab Template() => new("TapDamageText", number =>
    {
        number.Transform.Place(UiFactory.TopLeft, Vector2.Zero, new Vector2(400, 80));
        number.AddText("", TextStyles.DamageNumber);
        number.AddComponent<TapDamageText>();
    });
    private Action<TapDamageText>? release;

    protected override void OnCreate()
    {
        text = GetComponent<Text>();
        finished = Finish;
    }

    /// <summary>Starts the flight from where the text stands now; <paramref name="onFinished"/> takes it back.</summary>
    public void Begin(bool critical, string damage, Action<TapDamageText> onFinished)
    {
        release = onFinished;
        Runtime.Tweens.Kill(GameObject);
        text!.Content = damage;
        text.FontSize = critical ? CriticalFontSize : RegularFontSize;
        // Replaces the whole colour, including the alpha lowered by the previous flight's fade.
        text.Color = critical ? critColor : Palette.Light;
        // Y grows downwards, so the negative rise moves up; the integer range excludes its upper
        // end, giving a sideways drift of -100 to 99.
        var drift = new Vector2(Runtime.Random.Range(-MaxDrift, MaxDrift), -Rise);
        Transform.MoveTo(Transform.AnchoredPosition + drift, critical ? CriticalFlightTime : RegularFlightTime)
            .SetEase(Ease.OutCubic).OnComplete(finished!);
        text.FadeTo(0, FadeTime).SetDelay(FadeDelay).SetEase(Ease.Linear);
    }

    private void Finish()
    {
        // A regular move ends at 1 s but the fade at 1.1 s, so the leftover fade is stopped before
        // the object is released for reuse.
        Runtime.Tweens.Kill(GameObject);
        release?.Invoke(this);
    }
}
