using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Ui.Building;

namespace Gullcrest.Game.Ui.Alerts;

/// <summary>The two marker looks: a badge on a button inside a menu, and a larger throbbing one on a top-level tab.</summary>
public static class AlertMarkerTemplates
{
    private static readonly Color Badge = new(0.9f, 0.16f, 0.12f);
    private static readonly Color Ink = new(0.2f, 0.05f, 0.03f);
    private static readonly Color EdgeRim = new(1f, 0.84f, 0.3f);

    public static Prefab Normal() => new("AlertMarker", marker => Build(marker, 50, Ink, pulses: false));

    public static Prefab Edge() => new("AlertMarkerEdge", marker => Build(marker, 62, EdgeRim, pulses: true));

    private static void Build(GameObject marker, float size, Color rim, bool pulses)
    {
        // Top-right corner of the marked button, overlapping its edge like a notification badge.
        marker.Transform.Place(new Vector2(1, 0), new Vector2(-size * 0.35f, size * 0.35f), new Vector2(size));
        var badge = marker.AddImage(Badge, shape: ImageShape.Ellipse, raycastTarget: false);
        badge.OutlineWidth = size * 0.1f;
        badge.OutlineColor = rim;
        var mark = UiFactory.Layer(marker.Runtime, "Mark", marker).AddLabel("!", size * 0.72f, Color.White, bold: true, outline: 2);
        mark.OutlineColor = Ink;
        marker.AddComponent(new AlertItem { components = { badge, mark } });
        if (pulses) marker.AddComponent<AlertMarkerPulse>();
    }
}
