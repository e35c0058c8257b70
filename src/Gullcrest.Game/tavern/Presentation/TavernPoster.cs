using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Localization;

namespace Gullcrest.Game.Tavern.Presentation;

/// <summary>A boss's wanted poster: its portrait, name, unlock level and reward, and a cross once it is beaten.</summary>
public sealed class TavernPoster : Component
{
    public const string termLevel = "Tavern_4";

    public GameObject? crossImage;
    public Image? bossPreviewImage;
    public Text? rewardText;
    public Text? nameText;
    /// <summary>Only the large poster of the selected boss has room for it.</summary>
    public Text? descriptionText;
    public Text? levelText;

    public void SetTavernBoss(TavernBossData data)
    {
        bossPreviewImage!.Sprite = data.bossPreview;
        nameText!.Content = LM.GetText(data.nameKey);
        if (descriptionText != null) descriptionText.Content = LM.GetText(data.descriptionKey);
        levelText!.Content = LM.GetText(termLevel) + " " + data.unlockLevel.ToString(Core.Utilities.Utilities.Culture);
        rewardText!.Content = data.rewardAmount.ToString("N0", Core.Utilities.Utilities.Culture);
    }
}
