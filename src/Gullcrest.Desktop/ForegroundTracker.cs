namespace Gullcrest.Desktop;

/// <summary>
/// Turns the window's focus, read every frame, into background and foreground changes, each reported once.
/// The game starts in the foreground.
/// </summary>
public sealed class ForegroundTracker
{
    public bool InBackground { get; private set; }

    /// <summary>The new state when the focus changed since the last call; null when it did not.</summary>
    public bool? Update(bool windowFocused)
    {
        if (windowFocused != InBackground) return null;
        InBackground = !windowFocused;
        return InBackground;
    }
}
