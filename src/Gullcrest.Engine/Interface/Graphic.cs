using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Engine.Interface;

/// <summary>Something drawn on the canvas; when it is a raycast target, the pointer hits it.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Alpha after every enclosing <see cref="CanvasGroup"/>.</summary>
    public float EffectiveAlpha
    {
        get
        {
            var alpha = Color.A;
            for (var node = GameObject; node != null; node = node.Parent)
                if (node.GetComponent<CanvasGroup>() is { } group) alpha *= group.Alpha;
            return alpha;
        }
    }
}

/// <summary>Fades or disables a whole subtree at once.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
}

/// <summary>Clips the drawing and the hit tests of its children to its own rectangle.</summary>
public sealed class Mask : Component;
