using System.Collections;
using Gullcrest.Engine.Routines;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Clicker.Currencies;

/// <summary>Announces every reward at once, so its animation can start, and credits it after the animation time.</summary>
public sealed class RewardSystem : IService
{
    public enum RewardType { HardCurrency, SoftCurrency, EventPoints, PrestigeCurrency }

    private readonly GameAttributes gameAttributes;
    private readonly PersistentCurrencies persistentCurrencies;

    public RewardSystem(GameAttributes gameAttributes, PersistentCurrencies persistentCurrencies)
    {
        this.gameAttributes = gameAttributes;
        this.persistentCurrencies = persistentCurrencies;
    }

    public event Action<RewardType>? OnGiveReward;

    public void RewardSoftCurrency(double amount)
    {
        var money = ServiceLocator.Current!.Get<ClickerPlayerMoney>();
        CreditLater(() => money.AddMoney(amount));
        OnGiveReward?.Invoke(RewardType.SoftCurrency);
    }

    public void RewardCurrency(PersistentCurrency currency, double amount)
    {
        if (!(amount > 0)) return;
        CreditLater(() => currency.AddCurrency(amount));
        OnGiveReward?.Invoke(currency.rewardType);
    }

    /// <summary>Credits and saves at once and announces the reward; for paid gems, which must survive a quit during the animation.</summary>
    public void RewardCurrencyAtOnce(PersistentCurrency currency, double amount)
    {
        if (!(amount > 0)) return;
        currency.AddCurrency(amount);
        OnGiveReward?.Invoke(currency.rewardType);
    }

    /// <summary>Credits gold and saves the run at once and announces the reward; for a prize paid as the game closes.</summary>
    public void RewardSoftCurrencyAtOnce(double amount)
    {
        var registry = ServiceLocator.Current!;
        registry.Get<ClickerPlayerMoney>().AddMoney(amount);
        registry.Get<AdventureDataManager>().SaveData();
        OnGiveReward?.Invoke(RewardType.SoftCurrency);
    }

    public void RewardHardCurrencyAtOnce(double amount) => RewardCurrencyAtOnce(persistentCurrencies.HardCurrency, amount);

    public void RewardHardCurrency(double amount) => RewardCurrency(persistentCurrencies.HardCurrency, amount);
    public void RewardEventPoints(double amount) => RewardCurrency(persistentCurrencies.EventCurrency, amount);
    public void RewardPrestigeCurrency(double amount) => RewardCurrency(persistentCurrencies.PrestigeCurrency, amount);

    // Runs on the project-wide host and on unscaled time: a paused game or a scene change does not hold a credit back.
    private void CreditLater(Action credit) =>
        ServiceLocator.Current!.Get<ProjectAsyncProccesor>().StartRoutine(AfterAnimation(credit));

    private IEnumerator AfterAnimation(Action credit)
    {
        yield return Wait.UnscaledSeconds(gameAttributes.rewardAnimationTime);
        credit();
    }
}
