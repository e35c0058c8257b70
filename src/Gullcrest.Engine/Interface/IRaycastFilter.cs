using System.Numerics;

namespace Gullcrest.Engine.Interface;

/// <summary>On an object with a raycast-target graphic: decides, point by point, whether the pointer hits it.</summary>
public interface IRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 canvasPoint);
}
