using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Engine.Testing;

/// <summary>
/// Plays a runtime without a window, the way a player would: frames of a chosen length, presses on buttons
/// found by name (through the real pointer routing, so a covered button stays unclicked), and texts read back.
/// </summary>
public sealed class HeadlessDriver
{
    public HeadlessDriver(EngineRuntime runtime, float frameTime = 1f / 60f)
    {
        Runtime = runtime;
        FrameTime = frameTime;
    }

    public EngineRuntime Runtime { get; }
    public float FrameTime { get; set; }

    public void Frame() => Runtime.Step(FrameTime);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs whole frames until at least this much unscaled time has passed.</summary>
    public void RunFor(float seconds)
    {
        var end = Runtime.Time.UnscaledTime + seconds - 1e-6;
        while (Runtime.Time.UnscaledTime < end) Frame();
    }

    /// <summary>Runs frames until the condition holds; fails after the time limit.</summary>
    public void RunUntil(Func<bool> condition, float timeoutSeconds = 10f, string? what = null)
    {
        var end = Runtime.Time.UnscaledTime + timeoutSeconds;
        while (!condition())
        {
            if (Runtime.Time.UnscaledTime >= end)
                throw new TimeoutException($"Gave up after {timeoutSeconds} s waiting for {what ?? "the condition"}.");
            Frame();
        }
    }

    public GameObject Find(string name) =>
        Runtime.Scenes.Find(name) ?? throw new InvalidOperationException($"No object named \"{name}\" is in the loaded scenes.");

    public GameObject? TryFind(string name) => Runtime.Scenes.Find(name);

    /// <summary>Presses and releases the pointer on the centre of the named button.</summary>
    public void Click(string buttonName)
    {
        var target = Find(buttonName);
        if (target.GetComponent<Button>() == null) throw new InvalidOperationException($"\"{buttonName}\" has no button.");
        if (!target.ActiveInHierarchy) throw new InvalidOperationException($"The button \"{buttonName}\" is not active.");
        Tap(target.Transform.WorldRect.Center);
    }

    /// <summary>A press held for one frame, then released.</summary>
    public void Tap(Vector2 canvasPoint)
    {
        Runtime.Input.Press(canvasPoint);
        Frame();
        Runtime.Input.Release();
        Frame();
    }

    /// <summary>Turns the mouse wheel over a point for one frame.</summary>
    public void TurnWheel(Vector2 canvasPoint, float notches)
    {
        Runtime.Input.Move(canvasPoint);
        Runtime.Input.TurnWheel(notches);
        Frame();
    }

    public string TextOf(string name) =>
        (Find(name).GetComponentInChildren<Text>(includeInactive: true)
         ?? throw new InvalidOperationException($"\"{name}\" has no text.")).Content;
}
