/*
 * Builds the time counter and the damage number layer of the tavern in code, and hands them back
 * with their components already wired. The counter is a framed row of an icon and a text, while
 * the damage numbers get a bare layer to which the spawner is attached. The time text starts empty
 * and is left to the components that hold it.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Tavern.Presentation;

/// <summary>What the tavern shows over the fight: the time pool at the top and the damage numbers.</summary>
public static class TavernHudBuilder
{
    private static readonly Vector2 CounterSize = new(420, 130);
    private const float IconSize = 96;

    /// <returns>The counter and the text that saved seconds fly to.</returns>
    public static (TavernTimeCounter Counter, GameObject Target) BuildTimeCounter(EngineRuntime runtime)
    {
        var panel = UiFactory.Node(runtime, TavernSceneBuilder.TimeCounterName, null, UiFactory.TopCenter, new Vector2(0, 110), CounterSize);
        panel.AddFrame(Palette.HudPlate, Metrics.PlateRadius, Metrics.Outline, Palette.Ink, raycastTarget: false);
        panel.Stack(LayoutAxis.Horizontal, Metrics.Inset, new Padding(Metrics.Inset, 0, Metrics.Inset, 0), LayoutAlignment.Center);
        UiFactory.Item(runtime, "Icon", panel, new Vector2(IconSize)).AddImage(Palette.Untinted, "icons/boss_timer", raycastTarget: false).PreserveAspect = true;
        // The text gets the width left by the icon and three insets: the left padding, the gap and
        // the right padding.
        var text = UiFactory.StackedLabel(runtime, "TimeText", panel, new Vector2(CounterSize.X - IconSize - 3 * Metrics.Inset, CounterSize.Y),
            "", TextStyles.WorldLevel, TextAlignment.MiddleCenter);
        // Both components are given this same text, so a replaced label has to reach both.
        var counting = text.GameObject.AddComponent(new IncrementalText { text = text });
        var counter = panel.AddComponent(new TavernTimeCounter
        {
            incrementalText = counting, text = text, dangerColor = Palette.Danger, panel = panel,
        });
        return (counter, text.GameObject);
    }

    public static TavernDamageTextSpawner BuildDamageNumbers(EngineRuntime runtime) =>
        CanvasLayer(runtime, "DamageNumbers").AddComponent(new TavernDamageTextSpawner { textTemplate = TapDamageText.Template() });

    /// <summary>An empty root layer whose anchored positions are canvas points.</summary>
    public static GameObject CanvasLayer(EngineRuntime runtime, string name)
    {
        var layer = runtime.CreateObject(name);
        // With anchor and pivot in one corner and no offset, SpawnText can assign the point of a
        // hit without converting it.
        layer.Transform.Place(UiFactory.TopLeft, Vector2.Zero, Vector2.Zero, pivot: Vector2.Zero);
        return layer;
    }
}
