using System.Numerics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;

namespace Gullcrest.Game.Ui.Menus;

/// <summary>A menu that slides up into place from one panel height below when it opens.</summary>
public sealed class DropdownMenu : Menu
{
    public float animationTime = 0.25f;
    public RectTransform? rectTransform;

    private Tween move;

    public override void Initialize()
    {
        rectTransform ??= Transform;
        base.Initialize();
    }

    public override void Enable()
    {
        base.Enable();
        var panel = rectTransform ??= Transform;
        // Finishing an earlier slide first puts the panel back where it rests, so each slide starts from there.
        move.Complete();
        loadingMenu = true;
        var resting = panel.AnchoredPosition;
        panel.AnchoredPosition = resting + new Vector2(0, panel.LocalRect.Height);
        move = panel.MoveTo(resting, animationTime).SetEase(Ease.Linear).OnComplete(() => loadingMenu = false);
    }
}
