using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Clicker.Fame;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>The fame queued for the next world reset, read each time the display comes into view.</summary>
public sealed class QueuedPrestigeCurrencyDisplay : Component
{
    /// <summary>Text key written before the number; empty for the number alone.</summary>
    public string key = "";
    public Text? amountText;

    protected override void OnEnable()
    {
        if (amountText == null) return;
        var queued = Utilities.ParseNumber(ServiceLocator.Current!.Get<AdventureDataManager>().Data.queuedFame);
        amountText.Content = key.Length == 0 ? queued : LM.GetText(key) + " " + queued;
    }
}

/// <summary>
/// Pops up the fame just queued ("+5"), holds it a few seconds and shrinks away. The panel is switched off while
/// hidden, so what it holds refreshes each time it pops up.
/// </summary>
public sealed class QueuedPrestigeCurrencyGainDisplay : Component
{
    private const float PopScale = 2f;
    private const float PopTime = 0.4f;
    private const float HoldTime = 4f;
    private const float ShrinkTime = 0.2f;

    public RectTransform? panel;
    public Text? amountText;

    private ClickerPlayerFameGain? fameGain;
    private Sequence pop;
    private Action? hide;

    protected override void OnCreate()
    {
        fameGain = ServiceLocator.Current!.Get<ClickerPlayerFameGain>();
        fameGain.onQueuedFameAdded += Show;
        hide = Hide;
        if (panel != null)
        {
            panel.LocalScale = Vector2.Zero;
            panel.GameObject.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        fameGain!.onQueuedFameAdded -= Show;
        pop.Kill();
    }

    private void Show(double amount)
    {
        if (amountText != null) amountText.Content = "+" + Utilities.ParseNumber(amount);
        if (panel == null) return;
        pop.Kill();
        panel.GameObject.SetActive(true);
        pop = Runtime.Tweens.Sequence()
            .Append(panel.ScaleTo(PopScale, PopTime))
            .AppendInterval(HoldTime)
            .Append(panel.ScaleTo(0, ShrinkTime))
            .AppendCallback(hide!);
    }

    private void Hide() => panel!.GameObject.SetActive(false);
}
