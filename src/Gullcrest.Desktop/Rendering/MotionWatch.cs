using System.Numerics;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Desktop.Rendering;

/// <summary>
/// Compares every drawn element with the previous drawn frame and tells whether anything changed fast: moved,
/// grew, turned or faded quicker than the slow idle animations do, or appeared or went away. Texts that only
/// change their words do not count; they read fine at a lower frame rate.
/// </summary>
public sealed class MotionWatch
{
    /// <summary>Canvas units per second; the waves scroll at 90 and the idle bobs stay well below.</summary>
    public const float FastSpeed = 150f;

    /// <summary>Alpha per second: a fade over a second or less.</summary>
    public const float FastFade = 1f;

    /// <summary>Degrees per second.</summary>
    public const float FastTurn = 90f;

    /// <summary>Canvas units between two drawn frames past which a move is a jump (a looping strip starting over), not a motion to follow.</summary>
    public const float JumpDistance = 540f;

    private readonly record struct Pose(Vector2 Centre, Vector2 Size, float Alpha, float Rotation, int Frame);

    private readonly Dictionary<Component, Pose> poses = new(ReferenceEqualityComparer.Instance);
    private int frame;
    private double lastTime = double.NaN;
    private float elapsed;

    /// <summary>Whether the frame that ended last changed fast anywhere.</summary>
    public bool SawFastChange { get; private set; }

    public void BeginFrame(double now)
    {
        frame++;
        elapsed = double.IsNaN(lastTime) ? 0 : (float)(now - lastTime);
        lastTime = now;
        SawFastChange = false;
    }

    /// <param name="rect">The element's rectangle in canvas units.</param>
    public void Saw(Component element, Rect rect, float alpha, float rotation)
    {
        var pose = new Pose(rect.Center, rect.Size, alpha, rotation, frame);
        if (!poses.TryGetValue(element, out var last))
        {
            SawFastChange = true;
            poses.Add(element, pose);
            return;
        }
        poses[element] = pose;
        if (SawFastChange || elapsed <= 0) return;
        var moved = Vector2.Distance(pose.Centre, last.Centre) + Vector2.Distance(pose.Size, last.Size) / 2;
        SawFastChange = (moved > FastSpeed * elapsed && moved < JumpDistance)
            || MathF.Abs(pose.Alpha - last.Alpha) > FastFade * elapsed
            || MathF.Abs(pose.Rotation - last.Rotation) > FastTurn * elapsed;
    }

    /// <summary>Forgets elements not drawn this frame; one that went away counts as a fast change.</summary>
    public void EndFrame()
    {
        foreach (var (element, pose) in poses)
        {
            if (pose.Frame == frame) continue;
            poses.Remove(element);
            SawFastChange = true;
        }
    }
}
