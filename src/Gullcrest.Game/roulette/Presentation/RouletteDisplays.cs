using System.Collections;
using System.Globalization;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Routines;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Roulette.Presentation;

/// <summary>A display that follows the stock of free spins.</summary>
public abstract class FreeSpinsDisplay : Component
{
    protected RouletteFreeSpinsRefreshManager? FreeSpins { get; private set; }

    protected override void Start()
    {
        FreeSpins = ServiceLocator.Current!.Get<RouletteFreeSpinsRefreshManager>();
        FreeSpins.OnRouletteFreeSpinsChanged += Refresh;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (FreeSpins != null) FreeSpins.OnRouletteFreeSpinsChanged -= Refresh;
    }

    public abstract void Refresh();
}

/// <summary>The badge on the wheel's button: how many free spins wait, shown while there is at least one.</summary>
public sealed class RouletteAlert : FreeSpinsDisplay
{
    public GameObject? panel;
    public Text? text;

    public override void Refresh()
    {
        var spins = FreeSpins!.CurrentFreeSpins;
        if (text != null) text.Content = spins.ToString(CultureInfo.InvariantCulture);
        panel?.SetActive(spins > 0);
    }
}

/// <summary>"Free spins" and the stock out of the maximum.</summary>
public sealed class RouletteFreeSpinsDisplay : FreeSpinsDisplay
{
    private const string termFreeSpins = "SpinningWheelScreen_5";

    public Text? text;

    public override void Refresh()
    {
        if (text == null) return;
        text.Content = string.Create(CultureInfo.InvariantCulture,
            $"{LM.GetText(termFreeSpins)}\n<color={Palette.Emphasis.ToHex()}>{FreeSpins!.CurrentFreeSpins} / {FreeSpins.MaxFreeSpins}</color>");
    }
}

/// <summary>The time until the next free spin comes back, hidden while the stock is full.</summary>
public sealed class TimeForNewFreeSpinDisplay : FreeSpinsDisplay
{
    private const string termNextSpin = "SpinningWheelScreen_6";

    public Text? text;
    public float timeToRefresh = 1;

    protected override void Start()
    {
        base.Start();
        StartRoutine(RefreshRegularly());
    }

    private IEnumerator RefreshRegularly()
    {
        var wait = Wait.UnscaledSeconds(timeToRefresh);
        while (true)
        {
            yield return wait;
            Refresh();
        }
    }

    public override void Refresh()
    {
        if (text == null) return;
        var full = FreeSpins!.CurrentFreeSpins >= FreeSpins.MaxFreeSpins;
        text.GameObject.SetActive(!full);
        if (!full) text.Content = $"{LM.GetText(termNextSpin)}<color={Palette.Emphasis.ToHex()}> {HoursAndMinutes(FreeSpins.RemainingTime)}</color>";
    }

    /// <summary>Hours and minutes of a duration, e.g. "03:59"; the hours do not wrap at a day.</summary>
    public static string HoursAndMinutes(TimeSpan duration) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)duration.TotalHours:00}:{duration.Minutes:00}");
}
