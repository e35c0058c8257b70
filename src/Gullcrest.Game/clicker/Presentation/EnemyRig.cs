/*
 * Splits the enemy's skeleton in two. Look makes the data for one picture, with the idle and
 * damage clips, and Build makes the scene nodes that the data drives. Both use the same body and
 * shadow names, which is how clips and nodes find each other. EnemyDisplay swaps the data for each
 * new enemy while the nodes stay.
 */
using System.Numerics;
using Gullcrest.Engine.Animation;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Ui.Building;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>The enemy's skeleton: a body over a shadow, breathing while idle and flinching red when hit.</summary>
public static class EnemyRig
{
    public const string Idle = "Idle";
    public const string Damage = "Damage";
    private const string Body = "body";
    private const string Shadow = "shadow";

    private static readonly Color HurtTint = new(1f, 0.42f, 0.42f);

    /// <summary>
    /// First and last keys are equal, so the loop has no jump. The body widens by 3.5% as it
    /// flattens by 3.5%. The clip object is shared by all looks, so a change to it reaches each of
    /// them.
    /// </summary>
    private static readonly SkeletonClip IdleClip = new SkeletonClip(Idle, 1.6f)
        .Scale(Body, Key.At(0f, Vector2.One), Key.At(0.8f, new Vector2(1.035f, 0.965f), Ease.InOutQuad), Key.At(1.6f, Vector2.One, Ease.InOutQuad))
        .Scale(Shadow, Key.At(0f, Vector2.One), Key.At(0.8f, new Vector2(1.05f, 1f), Ease.InOutQuad), Key.At(1.6f, Vector2.One, Ease.InOutQuad));

    /// <summary>
    /// Starts at full squash with no lead-in, so a tap is felt at once. Scale, offset, rotation and
    /// tint all end at their neutral values by 0.3 s, leaving nothing behind for the idle clip.
    /// </summary>
    private static readonly SkeletonClip DamageClip = new SkeletonClip(Damage, 0.3f)
        .Scale(Body, Key.At(0f, new Vector2(1.16f, 0.86f)), Key.At(0.08f, new Vector2(0.93f, 1.07f), Ease.OutQuad),
            Key.At(0.18f, new Vector2(1.03f, 0.98f), Ease.InOutQuad), Key.At(0.3f, Vector2.One, Ease.InOutQuad))
        .Offset(Body, Key.At(0f, new Vector2(16, 0)), Key.At(0.05f, new Vector2(-10, 0)), Key.At(0.1f, new Vector2(5, 0)), Key.At(0.16f, Vector2.Zero))
        .Rotation(Body, Key.At(0f, 4f), Key.At(0.1f, -3f, Ease.OutQuad), Key.At(0.22f, 0f, Ease.InOutQuad))
        .Tint(Body, Key.At(0f, HurtTint), Key.At(0.1f, HurtTint), Key.At(0.3f, Color.White, Ease.OutQuad));

    /// <summary>The skeleton of one enemy look, drawn with the given picture.</summary>
    public static SkeletonData Look(string name, string sprite) =>
        new SkeletonData(name).AddPart(Shadow).AddPart(Body, sprite).AddAnimation(IdleClip).AddAnimation(DamageClip);

    /// <summary>Builds the skeleton's parts inside an enemy object; the feet stand at 90% of its height.</summary>
    public static SkeletonAnimation Build(EngineRuntime runtime, GameObject enemy)
    {
        var rig = UiFactory.Layer(runtime, "Skeleton", enemy);
        var size = enemy.Transform.SizeDelta;
        // An offset of 0.4 of the height from the centre is 0.9 from the top, the same line as the
        // body's feet. For a 400 by 400 enemy the shadow is 220 by 36 and centred 360 down.
        var shadow = UiFactory.Node(runtime, Shadow, rig, UiFactory.Center, new Vector2(0, size.Y * 0.4f), new Vector2(size.X * 0.55f, size.Y * 0.09f));
        shadow.AddImage(new Color(0.05f, 0.08f, 0.15f, 0.3f), shape: ImageShape.Ellipse, raycastTarget: false);
        var body = UiFactory.Layer(runtime, Body, rig);
        // Scaling and rotation turn about the feet, so the enemy squashes against the ground
        // instead of floating.
        body.Transform.Pivot = new Vector2(0.5f, 0.9f);
        body.AddImage(Color.White, raycastTarget: false).PreserveAspect = true;
        // No SkeletonData is set here; EnemyDisplay assigns it when an enemy appears.
        return rig.AddComponent<SkeletonAnimation>();
    }
}
