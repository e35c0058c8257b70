using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Game.Roulette.Presentation;

/// <summary>A prize's icon and amount, on its slot of the wheel and on the prize panel.</summary>
public sealed class RouletteRewardDisplay : Component
{
    public Image? icon;
    public Text? text;

    public void SetUp(RouletteReward reward)
    {
        if (GameObject.Parent is { } parent) Runtime.Tweens.Kill(parent);
        if (text != null) text.Content = reward.Text;
        if (icon == null) return;
        icon.Sprite = reward.icon;
        icon.GameObject.Transform.LocalScale = new Vector2(reward.spriteScale);
    }
}
