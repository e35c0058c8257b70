using Gullcrest.Engine.Randomness;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Popups;
using Gullcrest.Game.Services.Ads;

namespace Gullcrest.Game.Clicker.Gold;

public enum ChestOffer { Gold, Gems }

/// <summary>
/// The bonus chest's reward: a tap gives gold at once or, with a video ready, offers gold or gems for watching
/// one. Its screen shows the chest on its timer, passes the tap on and opens the offer.
/// </summary>
public sealed class ChestDIE : IService
{
    private AdsManager? adsManager;
    private RewardSystem? rewardSystem;
    private StoredActionConfirmationManager? confirmations;
    private ClickerPlayerMoney? money;
    private IRandomSource? random;

    public event Action? OnRedeemed;

    /// <summary>Raised with the amount when a tap becomes an offer; watching the video is then the stored action.</summary>
    public event Action<ChestOffer, double>? OnOffered;

    public void Construct(AdsManager ads, RewardSystem rewards, StoredActionConfirmationManager confirmationManager,
        ClickerPlayerMoney playerMoney, IRandomSource randomSource)
    {
        adsManager = ads;
        rewardSystem = rewards;
        confirmations = confirmationManager;
        money = playerMoney;
        random = randomSource;
    }

    /// <summary>The player tapped the chest.</summary>
    public void Redeem()
    {
        if (adsManager!.adReady && random!.Range(0, 100) <= 64)
        {
            if (random.Range(0, 100) > 50) Offer(ChestOffer.Gems, random.Range(12, 16), "HardCurrencyRewardChest", "die_HardCurrency");
            else Offer(ChestOffer.Gold, money!.GetMoneyGainedInTime(1000) + 250, "SoftCurrencyRewardChest", "die_SoftCurrency");
            return;
        }
        rewardSystem!.RewardSoftCurrency(money!.GetMoneyGainedInTime(15) + 250);
        OnRedeemed?.Invoke();
    }

    private void Offer(ChestOffer offer, double amount, string placement, string analyticsName)
    {
        confirmations!.SetStoredAction(() => adsManager!.ShowVideoAd(() =>
        {
            if (offer == ChestOffer.Gems) rewardSystem!.RewardHardCurrency(amount);
            else rewardSystem!.RewardSoftCurrency(amount);
            OnRedeemed?.Invoke();
        }, placement, analyticsName));
        OnOffered?.Invoke(offer, amount);
    }
}
