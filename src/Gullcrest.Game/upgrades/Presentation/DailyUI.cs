using System.Globalization;
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Utilities;
using Gullcrest.Game.Ui.Popups;
using Gullcrest.Game.Upgrades.DailyPrizes;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>The daily prize pop-up: the five days of the streak, the days collected stamped, the boat at today's prize.</summary>
public sealed class DailyUI : PopUp
{
    public const float CloseDelaySeconds = 2f;
    private const string screen = "DailyRewards";

    /// <summary>One row of the streak per day, in order.</summary>
    public DailyPrizeRow[] dailyPrizes = Array.Empty<DailyPrizeRow>();
    public Button? collectButton;

    private DailyPrizeController? controller;

    public event Action? OnClaimPrize;

    public void Init(DailyPrizeController prizes)
    {
        controller = prizes;
        OnClaimPrize = controller.ClaimPrize;
        controller.OnClaimPrize += StampClaimed;
        for (var index = 0; index < dailyPrizes.Length; index++)
        {
            var row = dailyPrizes[index];
            row.caption!.Content = Caption(controller.dailyPrizes[index]);
            row.boat!.GameObject.SetActive(index == controller.availableReward - 1);
            row.stamp!.GameObject.SetActive(false);
        }
        // The days already collected in this streak appear one after another.
        for (var index = 0; index < controller.availableReward - 1; index++) SetAsCollected(index, index);
        if (collectButton == null) return;
        collectButton.RemoveAllListeners();
        collectButton.OnClick += Collect;
    }

    private void Collect()
    {
        collectButton!.Interactable = false;
        Runtime.Tweens.DelayedCall(CloseDelaySeconds, () =>
        {
            if (!GameObject.IsDestroyed) Destroy();
        });
        OnClaimPrize?.Invoke();
    }

    private void StampClaimed(int day)
    {
        dailyPrizes[day - 1].boat!.GameObject.SetActive(false);
        SetAsCollected(day - 1, -1.8f);
    }

    /// <summary>Shows a day's stamp: it pops in after 0.5 s per <paramref name="order"/> from 1 s on; -1.8 is the day just claimed.</summary>
    public void SetAsCollected(int index, float order)
    {
        var stamp = dailyPrizes[index].stamp!.Transform;
        stamp.GameObject.SetActive(true);
        stamp.LocalScale = Vector2.Zero;
        var delay = 0.5f * order + 1.0f;
        stamp.ScaleTo(4f, 0.01f).SetDelay(delay).SetEase(Ease.Linear).SetTarget(stamp.GameObject)
            .OnComplete(() => stamp.ScaleTo(1f, 0.1f).SetDelay(0.09f).SetEase(Ease.Linear).SetTarget(stamp.GameObject));
    }

    public static string Caption(DailyPrize prize)
    {
        var text = LM.GetText(screen, (int)prize.prize_type);
        return prize.prize_type switch
        {
            DailyPrize.PRIZE_TYPE.Gold or DailyPrize.PRIZE_TYPE.Gems =>
                Utilities.ParseNumber(prize.quantity) + " " + text,
            DailyPrize.PRIZE_TYPE.Treasure => text,
            _ => "+" + Math.Round(prize.quantity * 100).ToString(CultureInfo.InvariantCulture) + text,
        };
    }

    protected override void OnDestroy()
    {
        if (controller != null) controller.OnClaimPrize -= StampClaimed;
        base.OnDestroy();
    }
}

/// <summary>The parts of one day's row that the pop-up fills in.</summary>
public sealed class DailyPrizeRow
{
    public Text? caption;
    public Image? boat;
    public Text? stamp;
}
