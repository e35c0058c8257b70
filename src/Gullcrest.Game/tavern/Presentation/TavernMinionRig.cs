/*
 * Describes a minion as a prefab whose parts and animations are made in code, with only the
 * figure's image taken from the enemy template. The root takes the tap, the figure plays the idle
 * and hurt clips, the hud holds countdown and health bar, and a separate smoke object plays the
 * end. TavernMinion is attached last and receives the references through which it drives them.
 * Clips find their parts by name, so a layer and its AddPart must agree.
 */
using System.Numerics;
using Gullcrest.Engine.Animation;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Scenes;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Tavern.Presentation;

/// <summary>A minion as a template: a figure to tap, a health bar and its countdown above it, and a puff of smoke for its end.</summary>
public static class TavernMinionRig
{
    public const string Name = "TavernMinion";
    public const string CountdownName = "MinionCountdown";
    private const string Body = "body";

    public static readonly Vector2 Size = new(300, 340);
    private static readonly Color Hurt = Palette.HurtTint;

    public static Prefab Template(TavernEnemyTemplate minion) => new(Name, root =>
    {
        var runtime = root.Runtime;
        root.Transform.Place(UiFactory.Center, Vector2.Zero, Size);
        // The tap surface: the body and the smoke are both excluded from raycasts, so presses are
        // meant for the root with its button.
        root.AddImage(Palette.Invisible);
        root.AddComponent<Button>();

        var figure = UiFactory.Layer(runtime, "Figure", root);
        var body = UiFactory.Layer(runtime, Body, figure);
        // Scaling works around the pivot. At 0.9 of the height it lies near one end of the figure,
        // so the idle motion moves mostly the other end.
        body.Transform.Pivot = new Vector2(0.5f, 0.9f);
        body.AddImage(Palette.Untinted, minion.figure, raycastTarget: false).PreserveAspect = true;
        // Idle widens the body by 4% and flattens it by 4% at 0.6 s, then returns to its first key
        // at 1.2 s, so a loop has no jump. Hurt shakes from 12 to -8 and is back in place at 0.16
        // s, while the tint fades until 0.25 s.
        var skeleton = figure.AddComponent(new SkeletonAnimation
        {
            SkeletonData = new SkeletonData("minion").AddPart(Body)
                .AddAnimation(new SkeletonClip(TavernMinion.IdleAnimation, 1.2f)
                    .Scale(Body, Key.At(0f, Vector2.One), Key.At(0.6f, new Vector2(1.04f, 0.96f), Ease.InOutQuad), Key.At(1.2f, Vector2.One, Ease.InOutQuad)))
                .AddAnimation(new SkeletonClip(TavernMinion.HurtAnimation, 0.25f)
                    .Offset(Body, Key.At(0f, new Vector2(12, 0)), Key.At(0.08f, new Vector2(-8, 0)), Key.At(0.16f, Vector2.Zero))
                    .Tint(Body, Key.At(0f, Hurt), Key.At(0.25f, Color.White, Ease.OutQuad))),
        });

        var hud = UiFactory.Node(runtime, "Hud", root, UiFactory.TopCenter, new Vector2(0, 20), new Vector2(Size.X, 100));
        hud.Stack(Engine.Interface.Layout.LayoutAxis.Vertical, Metrics.SmallGap, stretchChildren: true);
        var countdown = UiFactory.StackedLabel(runtime, CountdownName, hud, new Vector2(0, 56), "", TextStyles.Counter.WithSize(48), TextAlignment.MiddleCenter);
        var health = UiFactory.FillBar(runtime, "HealthBar", hud, 30);
        health.Color = Palette.Alert;

        var smoke = UiFactory.Layer(runtime, "Smoke", root);
        UiFactory.Layer(runtime, "puff", smoke).AddImage(Palette.Smoke, shape: ImageShape.Ellipse, raycastTarget: false);
        var smokeAnimation = smoke.AddComponent(new SkeletonAnimation
        {
            SkeletonData = new SkeletonData("minion smoke").AddPart("puff").AddAnimation(new SkeletonClip(TavernMinion.SmokeAnimation, 0.5f)
                .Scale("puff", Key.At(0f, new Vector2(0.3f)), Key.At(0.5f, new Vector2(1.2f), Ease.OutCubic))
                .Alpha("puff", Key.At(0f, 1f), Key.At(0.5f, 0f))),
        });
        // Starts inactive so that the puff, which has an opaque first key, does not cover a living
        // minion.
        smoke.SetActive(false);

        root.AddComponent(new TavernMinion
        {
            skeletonAnimation = skeleton, timeText = countdown, healthSlider = health, smokeAnimation = smokeAnimation, hud = hud,
        });
    });
}
