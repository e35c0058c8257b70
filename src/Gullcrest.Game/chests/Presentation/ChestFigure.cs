using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Chests;

namespace Gullcrest.Game.Chests.Presentation;

/// <summary>A chest's picture that plays its states: closed and bobbing, shaking as it opens, open and jolted by every tap.</summary>
public sealed class ChestFigure : Component
{
    public const float ShakeSeconds = 0.5f;

    public Image? image;

    private EventCurrencyChest? chest;

    /// <summary>Closed and waiting for the first tap.</summary>
    public bool IsIdle { get; private set; } = true;

    public void Show(EventCurrencyChest shown)
    {
        chest = shown;
        IsIdle = true;
        Runtime.Tweens.Kill(GameObject);
        Transform.LocalScale = System.Numerics.Vector2.One;
        Transform.Rotation = 0;
        image!.Sprite = shown.ClosedPicture;
        Transform.ScaleTo(1.05f, 0.8f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Shakes, then springs open.</summary>
    public void Open()
    {
        IsIdle = false;
        Runtime.Tweens.Kill(GameObject);
        Transform.LocalScale = System.Numerics.Vector2.One;
        image!.Sprite = chest!.ShakingPicture;
        Transform.Rotation = -6;
        Transform.RotateTo(6, ShakeSeconds / 6).SetEase(Ease.InOutQuad).SetLoops(6, LoopType.Yoyo).OnComplete(() =>
        {
            Transform.Rotation = 0;
            image.Sprite = chest.OpenPicture;
            Jolt();
        });
    }

    /// <summary>A short squash of the open chest as the next prize comes out.</summary>
    public void Jolt()
    {
        Transform.LocalScale = new System.Numerics.Vector2(1.12f, 0.9f);
        Transform.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack);
    }
}
