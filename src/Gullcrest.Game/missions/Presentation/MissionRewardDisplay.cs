using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Utilities;

namespace Gullcrest.Game.Missions.Presentation;

/// <summary>One reward of a mission level: the currency's icon and the amount.</summary>
public sealed class MissionRewardDisplay : Component
{
    public Image? icon;
    public Text? amountText;

    public void Show(string currencyIcon, double amount)
    {
        icon!.Sprite = currencyIcon;
        amountText!.Content = Utilities.ParseNumber(amount);
        GameObject.SetActive(true);
    }
}
