/*
 * Turns the engine's float colours into Raylib's byte channels; callers pass alpha already
 * multiplied by any group fade.
 */
using EngineColor = Gullcrest.Engine.Interface.Color;
using RaylibColor = Raylib_cs.Color;

namespace Gullcrest.Desktop.Rendering;

public static class ColorConversion
{
    /// <summary>The colour with its alpha replaced, as 8-bit channels.</summary>
    public static RaylibColor ToRaylib(EngineColor color, float alpha) =>
        new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(alpha));

    /// <summary>
    /// Clamping first keeps the cast in range: 1.2 gives 255, and 0.5 gives 127.5, rounded to even
    /// 128.
    /// </summary>
    private static byte Channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
