/*
 * Sells another try at the tavern: OnCreate fetches the services and writes the price once, and
 * Buy passes the same replayCost to the currency together with the scene load.
 */
using System.Globalization;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Scenes;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tavern.Presentation;

/// <summary>The paid way back into a lost fight: the tavern's replay price in its currency, then the tavern again.</summary>
public sealed class TavernRetryButton : Component
{
    public PersistentCurrency? currency;
    public Text? priceText;

    private SceneLoader sceneLoader = null!;
    private TavernAttributes tavernAttributes = null!;

    public double Price => tavernAttributes.replayCost;

    protected override void OnCreate()
    {
        var registry = ServiceLocator.Current!;
        sceneLoader = registry.Get<SceneLoader>();
        tavernAttributes = registry.Get<TavernAttributes>();
        if (priceText != null) priceText.Content = Price.ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The scene load is only a callback here, so whether and when it runs is up to
    /// BuyWithCurrency; with no currency set, the press does nothing.
    /// </summary>
    public void Buy() => currency?.BuyWithCurrency(tavernAttributes.replayCost, () => sceneLoader.LoadSceneThroughLoadSceen(GameScenes.Tavern));
}
