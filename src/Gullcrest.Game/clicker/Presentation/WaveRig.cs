using System.Globalization;
using System.Numerics;
using Gullcrest.Engine.Animation;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Ui.Building;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>
/// A strip of waves in front of the sea: two copies of a world's wave picture side by side scroll by one picture
/// width per pass, so the loop has no seam, while the strip bobs up and down.
/// </summary>
public static class WaveRig
{
    public const string Idle = "Idle";
    private const float PassTime = 12f;
    private const float Bob = 9f;

    /// <summary>The wave skeleton of a world.</summary>
    public static SkeletonData ForWorld(int world) => ForSprite("worlds/" + Math.Max(world, 0).ToString(CultureInfo.InvariantCulture) + "/waves");

    /// <summary>The wave skeleton drawn with a wave picture.</summary>
    public static SkeletonData ForSprite(string sprite)
    {
        var width = RectTransform.CanvasSize.X;
        return new SkeletonData(sprite)
            .AddPart("bob").AddPart("scroll").AddPart("tileA", sprite).AddPart("tileB", sprite)
            .AddAnimation(new SkeletonClip(Idle, PassTime)
                .Offset("scroll", Key.At(0f, Vector2.Zero), Key.At(PassTime, new Vector2(-width, 0)))
                .Offset("bob", Key.At(0f, Vector2.Zero), Key.At(PassTime / 4, new Vector2(0, -Bob), Ease.InOutQuad),
                    Key.At(PassTime / 2, Vector2.Zero, Ease.InOutQuad), Key.At(PassTime * 3 / 4, new Vector2(0, Bob), Ease.InOutQuad),
                    Key.At(PassTime, Vector2.Zero, Ease.InOutQuad)));
    }

    /// <summary>A strip as wide as the canvas at a height of its parent, tinted (a paler tint reads as farther away).</summary>
    public static SkeletonAnimation Build(EngineRuntime runtime, string name, GameObject parent, float top, float height, Color tint)
    {
        var width = RectTransform.CanvasSize.X;
        var strip = UiFactory.Node(runtime, name, parent, UiFactory.TopLeft, new Vector2(0, top), new Vector2(width, height));
        strip.Transform.Pivot = Vector2.Zero;
        var bob = UiFactory.Layer(runtime, "bob", strip);
        var scroll = UiFactory.Layer(runtime, "scroll", bob);
        UiFactory.Layer(runtime, "tileA", scroll).AddImage(tint, raycastTarget: false);
        var second = UiFactory.Layer(runtime, "tileB", scroll);
        second.Transform.AnchoredPosition = new Vector2(width, 0);
        second.AddImage(tint, raycastTarget: false);
        return strip.AddComponent(new SkeletonAnimation { SkeletonData = ForWorld(0) });
    }
}
