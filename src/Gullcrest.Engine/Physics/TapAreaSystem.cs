using System.Numerics;
using Gullcrest.Engine.Input;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;

namespace Gullcrest.Engine.Physics;

/// <summary>
/// Delivers presses to tap areas, before the frame step: when the pointer goes down, the topmost enabled
/// <see cref="CircleTapArea"/> under it (last in drawing order) is tapped, unless <see cref="IsBlocked"/> says
/// something above the world (the interface) took the press.
/// </summary>
public sealed class TapAreaSystem
{
    private readonly InputState input;
    private readonly SceneManager scenes;
    private Func<Vector2, bool> isBlocked = static _ => false;

    internal TapAreaSystem(InputState input, SceneManager scenes)
    {
        this.input = input;
        this.scenes = scenes;
    }

    /// <summary>Asked with the pointer's canvas position; true swallows the press. Never blocks until set.</summary>
    public Func<Vector2, bool> IsBlocked
    {
        get => isBlocked;
        set => isBlocked = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The enabled area drawn last among those containing the point, or null.</summary>
    public CircleTapArea? FindTopmost(Vector2 canvasPoint) =>
        FindTopmost(scenes.ActiveScene.Roots, canvasPoint) ?? FindTopmost(scenes.PersistentScene.Roots, canvasPoint);

    internal void Run()
    {
        if (!input.PointerDown) return;
        var point = input.PointerPosition;
        if (IsBlocked(point)) return;
        FindTopmost(point)?.RaiseTapped();
    }

    // Drawing order is parents before children, siblings in order; walking it backwards finds the topmost first.
    private static CircleTapArea? FindTopmost(IReadOnlyList<GameObject> siblings, Vector2 point)
    {
        for (var i = siblings.Count - 1; i >= 0; i--)
        {
            var found = FindTopmost(siblings[i], point);
            if (found != null) return found;
        }
        return null;
    }

    private static CircleTapArea? FindTopmost(GameObject gameObject, Vector2 point)
    {
        if (!gameObject.ActiveSelf || gameObject.IsDestroyed) return null;
        var found = FindTopmost(gameObject.Children, point);
        if (found != null) return found;
        var components = gameObject.Components;
        for (var i = components.Count - 1; i >= 0; i--)
            if (components[i] is CircleTapArea area && area.IsActiveAndEnabled && area.ContainsPointer(point)) return area;
        return null;
    }
}
