using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Roulette.Presentation;

/// <summary>
/// Draws the wheel as the model turns it: the disc, a prize display on each slot, and the streaks over a fast wheel.
/// The model turns counterclockwise; the canvas turns clockwise, so every angle is drawn negated.
/// </summary>
public sealed class RouletteWheelDisplay : Component
{
    /// <summary>How far from the centre a slot's prize sits, as a share of the wheel's radius.</summary>
    private const float PrizeRadius = 0.62f;
    private static readonly Vector2 PrizeSize = new(150, 170);

    public GameObject? wheel;
    public Image? rotationImage;

    private Roulette? roulette;
    private RouletteRewardDisplay[] roulettePrizeDisplays = [];

    /// <summary>One prize display per slot, turned to the slot's centre.</summary>
    public void Construct(Roulette model)
    {
        roulette = model;
        var disc = wheel!;
        var radius = disc.Transform.SizeDelta.Y / 2;
        roulettePrizeDisplays = new RouletteRewardDisplay[model.PrizeSlots.Count];
        for (var i = 0; i < roulettePrizeDisplays.Length; i++)
        {
            var turn = UiFactory.Layer(Runtime, $"Slot{i}", disc);
            turn.Transform.Rotation = -model.SlotRotation(i);
            var prize = UiFactory.Node(Runtime, "Prize", turn, UiFactory.Center, new Vector2(0, -radius * PrizeRadius), PrizeSize);
            roulettePrizeDisplays[i] = BuildPrizeDisplay(prize, TextStyles.Badge);
        }
        if (rotationImage != null) rotationImage.GameObject.SetAsLastSibling();
    }

    /// <summary>An icon over its amount, filling <paramref name="node"/>.</summary>
    public static RouletteRewardDisplay BuildPrizeDisplay(GameObject node, TextStyle amountStyle)
    {
        var runtime = node.Runtime;
        node.Stack(LayoutAxis.Vertical, crossAlignment: LayoutAlignment.Center);
        var size = node.Transform.SizeDelta;
        var iconBox = UiFactory.Item(runtime, "Icon", node, new Vector2(size.X * 0.7f));
        var icon = UiFactory.Layer(runtime, "Picture", iconBox).AddImage(Palette.Untinted, raycastTarget: false);
        icon.PreserveAspect = true;
        var text = UiFactory.StackedLabel(runtime, "Amount", node, new Vector2(size.X, size.Y - size.X * 0.7f), "", amountStyle, TextAlignment.MiddleCenter);
        return node.AddComponent(new RouletteRewardDisplay { icon = icon, text = text });
    }

    /// <summary>Shows the slots' prizes as the model readied them (the gold prize follows the level).</summary>
    public void Refresh()
    {
        if (roulette == null) return;
        for (var i = 0; i < roulettePrizeDisplays.Length; i++) roulettePrizeDisplays[i].SetUp(roulette.PrizeSlots[i].reward);
        Update();
    }

    protected override void Update()
    {
        if (roulette == null) return;
        if (wheel != null) wheel.Transform.Rotation = -roulette.Rotation;
        if (rotationImage != null) rotationImage.Color = Palette.Untinted.WithAlpha(Math.Clamp(roulette.MotionImageAlpha, 0, 1));
    }
}
