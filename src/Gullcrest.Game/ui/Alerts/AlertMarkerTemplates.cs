using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Ui.Alerts;

/// <summary>The two marker looks: a badge on a button inside a menu, and a larger throbbing one on a top-level tab.</summary>
public static class AlertMarkerTemplates
{
    public static Prefab Normal() => new("AlertMarker", marker => Build(marker, 50, Palette.Ink, pulses: false));

    public static Prefab Edge() => new("AlertMarkerEdge", marker => Build(marker, 62, Palette.Gold, pulses: true));

    private static void Build(GameObject marker, float size, Color rim, bool pulses)
    {
        // Top-right corner of the marked button, overlapping its edge like a notification badge, over whatever
        // the button stacks.
        marker.Transform.Place(new Vector2(1, 0), new Vector2(-size * 0.35f, size * 0.35f), new Vector2(size));
        marker.OutOfLayout();
        var badge = marker.AddImage(Palette.Alert, shape: ImageShape.Ellipse, raycastTarget: false);
        badge.OutlineWidth = size * 0.1f;
        badge.OutlineColor = rim;
        var mark = UiFactory.Layer(marker.Runtime, "Mark", marker).AddText("!", TextStyles.Badge.WithSize(size * 0.72f).WithOutline(2));
        marker.AddComponent(new AlertItem { components = { badge, mark } });
        if (pulses) marker.AddComponent<AlertMarkerPulse>();
    }
}
