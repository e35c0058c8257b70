using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>
/// The gold counter: on every change it counts linearly from the value it shows to the new balance in
/// <see cref="duration"/> seconds of unscaled time; a change during a count starts again from the value shown.
/// </summary>
public sealed class MoneyDisplay : Component
{
    private const float GainPunch = 1.2f;
    private const float PunchTime = 0.18f;

    public float duration = 0.5f;
    public Text? amountText;

    /// <summary>Swells for a moment when gold comes in.</summary>
    public RectTransform? icon;

    private ClickerPlayerMoney? money;
    private NumberText? amount;
    private double countFrom;
    private double countTo;
    private float counted;
    private bool counting;

    /// <summary>The value the counter shows now.</summary>
    public double Shown { get; private set; }

    protected override void OnCreate()
    {
        amount = new NumberText(amountText);
        money = ServiceLocator.Current!.Get<ClickerPlayerMoney>();
        money.onMoneyChanged += CountToBalance;
    }

    protected override void OnDestroy() => money!.onMoneyChanged -= CountToBalance;

    protected override void Update()
    {
        if (!counting) return;
        counted += Runtime.Time.UnscaledDeltaTime;
        if (counted >= duration) ShowAtOnce(countTo);
        else Show(countFrom + (countTo - countFrom) * (counted / duration));
    }

    private void CountToBalance(double change)
    {
        countFrom = Shown;
        countTo = money!.SoftCurrency;
        counted = 0;
        counting = duration > 0;
        if (!counting) ShowAtOnce(countTo);
        if (change > 0 && icon != null)
        {
            Runtime.Tweens.Kill(icon.GameObject);
            icon.LocalScale = new Vector2(GainPunch);
            icon.ScaleTo(1, PunchTime).SetEase(Ease.OutQuad);
        }
    }

    private void ShowAtOnce(double value)
    {
        counting = false;
        Show(value);
    }

    private void Show(double value)
    {
        Shown = value;
        amount!.Show(value);
    }
}
