/*
 * Runs the dialog's show and hide tweens and reports progress through State. Enter must come
 * before Exit, because it records the resting position both use. Unscaled time keeps the tweens
 * moving when game time is slowed or stopped.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;

namespace Gullcrest.Game.Tutorial.Presentation;

public enum DialogBoxState { Outside, Entering, Idle, Exiting }

/// <summary>Fades the dialog in while its box rises into place, and out again; hidden while outside.</summary>
public sealed class DialogBoxAnimation : Component
{
    public RectTransform? box;
    public float duration = 0.3f;
    public float rise = 120;

    private Vector2 restingPosition;
    private bool placed;

    public DialogBoxState State { get; private set; } = DialogBoxState.Outside;

    public void Enter()
    {
        Remember();
        GameObject.SetActive(true);
        State = DialogBoxState.Entering;
        var group = Group;
        // A fade left from Exit would, on completing, set Outside and hide the dialog just
        // reopened.
        Runtime.Tweens.Kill(GameObject);
        Runtime.Tweens.Kill(box!.GameObject);
        group.Alpha = 0;
        // With a resting Y of 350 and a rise of 120, the box starts at 470.
        box!.AnchoredPosition = restingPosition + new Vector2(0, rise);
        group.FadeTo(1, duration).SetUpdate(unscaled: true);
        box.MoveTo(restingPosition, duration).SetEase(Ease.OutBack).SetUpdate(unscaled: true).OnComplete(() => State = DialogBoxState.Idle);
    }

    public void Exit()
    {
        State = DialogBoxState.Exiting;
        box!.MoveTo(restingPosition + new Vector2(0, rise), duration).SetEase(Ease.InQuad).SetUpdate(unscaled: true);
        Group.FadeTo(0, duration).SetUpdate(unscaled: true).OnComplete(() =>
        {
            State = DialogBoxState.Outside;
            GameObject.SetActive(false);
        });
    }

    private CanvasGroup Group => GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    private void Remember()
    {
        // Read only once: after an Exit the box sits displaced by rise, and reading again would
        // shift the resting place each time.
        if (placed) return;
        placed = true;
        restingPosition = box!.AnchoredPosition;
    }
}
