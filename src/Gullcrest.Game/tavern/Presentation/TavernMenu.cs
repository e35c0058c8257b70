using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Scenes;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tavern.Presentation;

/// <summary>
/// The Tavern tab: a poster per boss; picking one opens it large, where the first fight of a run is free and a
/// rematch of a boss entered before costs <see cref="TavernAttributes.replayCost"/>.
/// </summary>
public sealed class TavernMenu : Component
{
    public List<TavernPosterButton> tavernPosters = new();
    /// <summary>Builds the window of the selected boss.</summary>
    public Prefab? bossSelectedScreen;

    public TavernAttributes? tavernAttributes;
    /// <summary>What a rematch is paid with.</summary>
    public PersistentCurrency? currency;
    public TavernBossSelectedScreen? activePoster;

    private AdventureDataManager? adventure;
    private SceneLoader? sceneLoader;

    protected override void OnCreate()
    {
        var registry = ServiceLocator.Current!;
        tavernAttributes = registry.Get<TavernAttributes>();
        currency = registry.Get<PersistentCurrencies>().EventCurrency;
        adventure = registry.Get<AdventureDataManager>();
        sceneLoader = registry.Get<SceneLoader>();
        foreach (var poster in tavernPosters) poster.tavernMenu = this;
    }

    public void SetSelectedPoster(TavernPoster poster, TavernBossData data)
    {
        DisableSelectedPosterScreen();
        tavernAttributes!.currentBoss = data;
        activePoster = Runtime.Instantiate(bossSelectedScreen!).GetComponent<TavernBossSelectedScreen>()!;
        activePoster.Show(data, rematch: adventure!.StatusOf(data) == TavernBossStatus.Entered, this);
    }

    public void DisableSelectedPosterScreen()
    {
        activePoster?.Destroy();
        activePoster = null;
    }

    /// <summary>The fight button: the first entry of a run is free.</summary>
    public void LoadTavernScene() => sceneLoader!.LoadSceneThroughLoadSceen(GameScenes.Tavern);

    /// <summary>The rematch button: the currency asks first, and says so when it does not suffice.</summary>
    public void PayToLoad() => currency!.BuyWithCurrency(tavernAttributes!.replayCost, LoadTavernScene);
}
