using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>Ends when the player has picked up every coin on the screen; the coins wait for them meanwhile.</summary>
public sealed class CollectCoinsMission : TutorialStepObjectInstantiate
{
    private CoinManager? coins;
    private ClickerPlayerAttributes? attributes;

    public override void Initialize(Tutorial owner)
    {
        base.Initialize(owner);
        var registry = ServiceLocator.Current!;
        attributes = registry.Get<ClickerPlayerAttributes>();
        coins = registry.Get<CoinManager>();
        attributes.CoinPickUpTime.SetMultiplier(float.MaxValue);
        coins.canPickUpCoins = true;
        coins.onCoinCollected += OnCoinCollected;
        // Nothing left to pick up would leave the player waiting for ever.
        if (coins.ActiveCoinsAmount == 0) Terminate();
    }

    public override void Terminate()
    {
        attributes!.CoinPickUpTime.SetMultiplier(1);
        coins!.onCoinCollected -= OnCoinCollected;
        base.Terminate();
    }

    private void OnCoinCollected()
    {
        if (coins!.ActiveCoinsAmount == 0) Terminate();
    }
}
