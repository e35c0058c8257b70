using System.Numerics;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>
/// The pointing hand: it glides to a spot beside its target, on the side towards the middle of the screen, and
/// turns so that its finger points at the target, bobbing a little to catch the eye.
/// </summary>
public sealed class HandCursorMovement : Component
{
    public float offset = 30;
    public float movementSpeed = 8;
    public float rotationSpeed = 540;
    public float bobDistance = 18;
    public float bobSpeed = 6;
    public RectTransform? targetTransfrom;

    private float bobTime;

    protected override void OnCreate() => GameObject.SetActive(false);

    public void SelectRectTransform(RectTransform target)
    {
        var wasHidden = !GameObject.ActiveSelf;
        targetTransfrom = target;
        if (!wasHidden) return;
        GameObject.SetActive(true);
        Transform.AnchoredPosition = WantedPosition(target);
        Transform.Rotation = WantedRotation(target);
    }

    public void DisableHand()
    {
        targetTransfrom = null;
        GameObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (targetTransfrom == null) return;
        var elapsed = Runtime.Time.UnscaledDeltaTime;
        Transform.AnchoredPosition = Vector2.Lerp(Transform.AnchoredPosition, WantedPosition(targetTransfrom), Math.Clamp(elapsed * movementSpeed, 0, 1));
        var turn = DeltaAngle(Transform.Rotation, WantedRotation(targetTransfrom));
        var step = elapsed * rotationSpeed;
        Transform.Rotation += Math.Abs(turn) <= step ? turn : MathF.Sign(turn) * step;
        bobTime += elapsed;
    }

    /// <summary>Beside the target, towards the middle of the screen, far enough not to cover it.</summary>
    private Vector2 WantedPosition(RectTransform target)
    {
        var rect = target.WorldRect;
        var towardsMiddle = RectTransform.CanvasSize / 2 - rect.Center;
        var direction = towardsMiddle.LengthSquared() < 1 ? new Vector2(0, 1) : Vector2.Normalize(towardsMiddle);
        var reach = Math.Min(rect.Width, rect.Height) / 2 + HandLength / 2 + offset;
        var bob = bobDistance * (0.5f + 0.5f * MathF.Sin(bobTime * bobSpeed));
        return rect.Center + direction * (reach + bob);
    }

    private float HandLength => Math.Max(Transform.SizeDelta.X, Transform.SizeDelta.Y);

    /// <summary>Degrees clockwise from straight up to the direction from the hand to the target.</summary>
    private float WantedRotation(RectTransform target)
    {
        var towards = target.WorldRect.Center - Transform.WorldPosition;
        return towards.LengthSquared() < 1 ? Transform.Rotation : MathF.Atan2(towards.X, -towards.Y) * 180f / MathF.PI;
    }

    private static float DeltaAngle(float from, float to)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f) delta -= 360f;
        if (delta < -180f) delta += 360f;
        return delta;
    }
}
