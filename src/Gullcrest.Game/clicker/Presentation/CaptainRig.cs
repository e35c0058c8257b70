/*
 * Makes the clips and the interface nodes that the captain's skeleton animation plays on. Data
 * describes the parts, the idle clip and one clip for each entry of AttackMoves, and Build lays
 * out nodes named after the same parts and gives them that data. CaptainDisplay starts the clips
 * by the names in Idle and Attacks, so a renamed clip or part must change in its constant.
 */
using System.Globalization;
using System.Numerics;
using Gullcrest.Engine.Animation;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Ui.Building;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>
/// The captain's skeleton: a body that breathes while idle and lunges through five attacks, a shadow, and a
/// beard attachment that the captain's look does without.
/// </summary>
public static class CaptainRig
{
    public const string Idle = "a_idle";
    public const string Beard = "barba";
    /// <summary>
    /// Must match the rows of AttackMoves, since Data builds a clip for each index below it and
    /// Attack reads the row of that index.
    /// </summary>
    public const int AttackCount = 5;
    private const string Body = "body";
    private const string Shadow = "shadow";
    private const float AttackTime = 0.36f;

    /// <summary>
    /// Names count from 1 while indexes count from 0: Attacks[0] is "a_attack_1" and takes its
    /// moves from the first row of AttackMoves.
    /// </summary>
    public static readonly string[] Attacks = Enumerable.Range(1, AttackCount)
        .Select(i => "a_attack_" + i.ToString(CultureInfo.InvariantCulture)).ToArray();

    // Reach forward, lean (degrees, clockwise is forward) and squash of each attack: two slashes, a thrust, a
    // pistol shot that kicks back, and a spin.
    private static readonly (float Reach, float Lean, Vector2 Squash)[] AttackMoves =
    {
        (45, 6, new Vector2(1.06f, 0.95f)),
        (40, -5, new Vector2(1.08f, 0.93f)),
        (80, 3, new Vector2(1.12f, 0.92f)),
        (-25, -6, new Vector2(0.96f, 1.04f)),
        (35, 12, new Vector2(1.05f, 0.96f)),
    };

    /// <summary>
    /// The idle clip ends on the scale it began with, so it loops without a jump.
    /// </summary>
    public static SkeletonData Data()
    {
        var data = new SkeletonData("captain").AddPart(Shadow).AddPart(Body, "captain/idle").AddPart(Beard)
            .AddAnimation(new SkeletonClip(Idle, 1.4f)
                .Sprite(Body, Key.At<string?>(0f, "captain/idle"))
                .Scale(Body, Key.At(0f, Vector2.One), Key.At(0.7f, new Vector2(0.985f, 1.02f), Ease.InOutQuad), Key.At(1.4f, Vector2.One, Ease.InOutQuad))
                .Scale(Shadow, Key.At(0f, Vector2.One), Key.At(0.7f, new Vector2(0.96f, 1f), Ease.InOutQuad), Key.At(1.4f, Vector2.One, Ease.InOutQuad)));
        for (var i = 0; i < AttackCount; i++) data.AddAnimation(Attack(i));
        return data;
    }

    /// <summary>
    /// The captain's node sits 0.45 of its height above the feet and the shadow the same distance
    /// below the node's centre, so the two cancel: with a height of 400 both are 180. The body's
    /// pivot at 0.95 of the height is that same line, which keeps the feet planted while the body
    /// leans and squashes.
    /// </summary>
    public static SkeletonAnimation Build(EngineRuntime runtime, GameObject parent, Vector2 feet, Vector2 size)
    {
        var captain = UiFactory.Node(runtime, "Captain", parent, UiFactory.TopLeft, feet - new Vector2(0, size.Y * 0.45f), size);
        var shadow = UiFactory.Node(runtime, Shadow, captain, UiFactory.Center, new Vector2(0, size.Y * 0.45f), new Vector2(size.X * 0.6f, size.Y * 0.08f));
        shadow.AddImage(new Color(0.05f, 0.04f, 0.03f, 0.3f), shape: ImageShape.Ellipse, raycastTarget: false);
        var body = UiFactory.Layer(runtime, Body, captain);
        body.Transform.Pivot = new Vector2(0.5f, 0.95f);
        body.AddImage(Color.White, raycastTarget: false).PreserveAspect = true;
        var beard = UiFactory.Node(runtime, Beard, body, UiFactory.Center, new Vector2(size.X * 0.12f, -size.Y * 0.12f), new Vector2(size.X * 0.22f, size.Y * 0.12f));
        beard.AddImage(new Color(0.35f, 0.2f, 0.1f), shape: ImageShape.Ellipse, raycastTarget: false);
        return captain.AddComponent(new SkeletonAnimation { SkeletonData = Data() });
    }

    /// <summary>
    /// The first attack reaches 45 at 0.07 s, eases back to 38.25 at 0.18 s and is home at 0.36 s.
    /// Its picture turns back to the idle one at 0.288 s, before the body has fully returned.
    /// </summary>
    private static SkeletonClip Attack(int index)
    {
        var (reach, lean, squash) = AttackMoves[index];
        var frame = "captain/attack" + (index + 1).ToString(CultureInfo.InvariantCulture);
        return new SkeletonClip(Attacks[index], AttackTime)
            .Sprite(Body, Key.At<string?>(0f, frame), Key.At<string?>(AttackTime * 0.8f, "captain/idle"))
            .Offset(Body, Key.At(0f, Vector2.Zero), Key.At(0.07f, new Vector2(reach, 0), Ease.OutQuad),
                Key.At(0.18f, new Vector2(reach * 0.85f, 0)), Key.At(AttackTime, Vector2.Zero, Ease.InOutQuad))
            .Rotation(Body, Key.At(0f, 0f), Key.At(0.07f, lean, Ease.OutQuad), Key.At(AttackTime, 0f, Ease.InOutQuad))
            .Scale(Body, Key.At(0f, squash), Key.At(0.12f, Vector2.One, Ease.OutQuad));
    }
}
