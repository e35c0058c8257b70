using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Ui.Popups;

namespace Gullcrest.Game.Tavern.Presentation;

/// <summary>The selected boss's poster shown large, with the way into the fight: free, or a paid rematch with its warning.</summary>
public sealed class TavernBossSelectedScreen : PopUp
{
    public TavernPoster? poster;
    public Button? fightButton;
    /// <summary>The paid rematch.</summary>
    public Button? gemsButton;
    public Text? rematchPrice;
    public GameObject? warningText;
    public Button? closeButton;

    public void Show(TavernBossData data, bool rematch, TavernMenu menu)
    {
        poster!.SetTavernBoss(data);
        gemsButton!.GameObject.SetActive(rematch);
        fightButton!.GameObject.SetActive(!rematch);
        warningText!.SetActive(rematch);
        rematchPrice!.Content = Core.Utilities.Utilities.ParseNumber(menu.tavernAttributes!.replayCost);
        fightButton.OnClick += menu.LoadTavernScene;
        gemsButton.OnClick += menu.PayToLoad;
        closeButton!.OnClick += menu.DisableSelectedPosterScreen;
    }
}
