using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>
/// The buy-amount selector: a stack of buttons showing the chosen amount on top. A press opens the stack into a
/// column; a press on an opened button picks its amount (-1: as many levels as the gold pays for) and closes it.
/// </summary>
public sealed class BuyGroupSelector : Component
{
    public Button[] buttons = Array.Empty<Button>();
    public int[] buyAmounts = Array.Empty<int>();
    public float distanceBetweenButtons = 100;
    public float animationTime = 0.15f;
    public bool isOpened;

    private ClickerPlayerMoney? money;

    protected override void OnCreate()
    {
        money = ServiceLocator.Current!.Get<ClickerPlayerMoney>();
        // The other panel's selector or a new playthrough may change the amount too.
        money.onBuyAmountChanged += ShowCurrentAmount;
        for (var i = 0; i < buttons.Length; i++)
        {
            var index = i;
            buttons[i].OnClick += () => OnClick(index);
        }
    }

    protected override void OnEnable()
    {
        Collapse();
        ShowCurrentAmount();
    }

    protected override void OnDestroy() => money!.onBuyAmountChanged -= ShowCurrentAmount;

    private void ShowCurrentAmount()
    {
        var current = Array.IndexOf(buyAmounts, money!.BuyAmount);
        if (current >= 0) buttons[current].GameObject.SetAsLastSibling();
    }

    public void OnClick(int buttonIndex)
    {
        if (!isOpened)
        {
            Open();
            return;
        }
        buttons[buttonIndex].GameObject.SetAsLastSibling();
        SetBuyAmount(buyAmounts[buttonIndex]);
        Collapse();
    }

    public void SetBuyAmount(int amount) => money!.SetBuyAmount(amount);

    private void Open()
    {
        Collapse();
        for (var i = 0; i < buttons.Length; i++) buttons[i].Transform.MoveTo(new Vector2(0, distanceBetweenButtons * i), animationTime);
        isOpened = true;
    }

    private void Collapse()
    {
        foreach (var button in buttons)
        {
            Runtime.Tweens.Kill(button.Transform.GameObject);
            button.Transform.AnchoredPosition = Vector2.Zero;
        }
        isOpened = false;
    }
}
