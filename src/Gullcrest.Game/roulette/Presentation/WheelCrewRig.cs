/*
 * Builds a crew figure out of separate pictures and gives it the clips that move them. Build
 * creates the nodes and then attaches a SkeletonAnimation whose clips come from Data. The two
 * halves meet only through the part names: a track moves the node that carries its name. Shadow,
 * boots and body are children of the figure, while the hands are children of the body and follow
 * its moves. Measures are shares of the figure's size, with y growing downwards.
 */
using System.Globalization;
using System.Numerics;
using Gullcrest.Engine.Animation;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Ui.Building;

namespace Gullcrest.Game.Roulette.Presentation;

/// <summary>
/// A crew figure standing by the wheel: a crew bust on two boots with two gloved hands. It holds a set-up pose,
/// has four short idles (a bob, a look around, a wave, a tapping foot) and cheers with a jump.
/// </summary>
public static class WheelCrewRig
{
    /// <summary>
    /// Each of these names is used for a node in Build and for a part and its tracks in Data;
    /// change it through the constant so that both stay in step.
    /// </summary>
    private const string Shadow = "shadow";
    private const string Body = "body";
    private const string LeftBoot = "boot_left";
    private const string RightBoot = "boot_right";
    private const string LeftHand = "hand_left";
    private const string RightHand = "hand_right";
    private const string HandSprite = "roulette/crew_hand";
    private const string BootSprite = "roulette/crew_boot";

    private static readonly Color ShadowColor = new(0.2f, 0.12f, 0.05f, 0.3f);

    private const string SetUp = RouletteScreenAnimations.SetUpAnimation;
    private const string Prize = RouletteScreenAnimations.PrizeAnimation;

    /// <summary>
    /// The clip names, numbered from 1: Idles[0] carries the number 1. Data defines clips for
    /// Idles[0] to Idles[3], so IdleCount has to be 4, and raising it calls for another clip there.
    /// </summary>
    public static readonly string[] Idles = Enumerable.Range(1, RouletteScreenAnimations.IdleCount)
        .Select(i => string.Format(CultureInfo.InvariantCulture, RouletteScreenAnimations.IdleAnimation, i)).ToArray();

    /// <summary>The figure's parts and clips; offsets are in figure heights, so one data serves any size.</summary>
    public static SkeletonData Data(float size)
    {
        // Offsets are multiplied by the size below, so the data fits figures of this size, and the
        // name carries the size to match: 220 gives "wheel crew 220". Parts are added from back to
        // front, in the order Build creates them.
        var data = new SkeletonData("wheel crew " + size.ToString(CultureInfo.InvariantCulture))
            .AddPart(Shadow).AddPart(LeftBoot).AddPart(RightBoot).AddPart(Body).AddPart(LeftHand).AddPart(RightHand);
        // Upwards is negative y: Up(0.2f) at size 220 is (0, -44).
        Vector2 Up(float share) => new(0, -share * size);
        data.AddAnimation(new SkeletonClip(SetUp, 0.5f)
            .Offset(Body, Key.At(0f, Vector2.Zero))
            .Rotation(RightHand, Key.At(0f, 0f)));
        // Two bobs of 0.6 seconds, each rising 0.03 * 220 = 6.6 units on a figure of 220. The clip
        // ends on the values it starts with, as the other idles do, so it can repeat or give way
        // to another without a jump.
        data.AddAnimation(new SkeletonClip(Idles[0], 1.2f)
            .Offset(Body, Key.At(0f, Vector2.Zero), Key.At(0.3f, Up(-0.03f), Ease.InOutQuad), Key.At(0.6f, Vector2.Zero, Ease.InOutQuad),
                Key.At(0.9f, Up(-0.03f), Ease.InOutQuad), Key.At(1.2f, Vector2.Zero, Ease.InOutQuad))
            .Scale(Body, Key.At(0f, Vector2.One), Key.At(0.3f, new Vector2(1.03f, 0.97f), Ease.InOutQuad), Key.At(0.6f, Vector2.One, Ease.InOutQuad),
                Key.At(0.9f, new Vector2(1.03f, 0.97f), Ease.InOutQuad), Key.At(1.2f, Vector2.One, Ease.InOutQuad)));
        // Pairs of equal keys are pauses: the body holds -8 degrees from 0.35 to 0.8 seconds and 8
        // degrees from 1.15 to 1.5.
        data.AddAnimation(new SkeletonClip(Idles[1], 1.8f)
            .Rotation(Body, Key.At(0f, 0f), Key.At(0.35f, -8f, Ease.InOutQuad), Key.At(0.8f, -8f),
                Key.At(1.15f, 8f, Ease.InOutQuad), Key.At(1.5f, 8f), Key.At(1.8f, 0f, Ease.InOutQuad)));
        // The hand goes up 88 and out 11 units at size 220, stays there from 0.3 to 1.3 seconds
        // and swings between 20 and -15 degrees every quarter second meanwhile.
        data.AddAnimation(new SkeletonClip(Idles[2], 1.6f)
            .Offset(RightHand, Key.At(0f, Vector2.Zero), Key.At(0.3f, Up(0.4f) + new Vector2(0.05f * size, 0), Ease.OutQuad),
                Key.At(1.3f, Up(0.4f) + new Vector2(0.05f * size, 0)), Key.At(1.6f, Vector2.Zero, Ease.InQuad))
            .Rotation(RightHand, Key.At(0f, 0f), Key.At(0.3f, 20f), Key.At(0.55f, -15f, Ease.InOutQuad), Key.At(0.8f, 20f, Ease.InOutQuad),
                Key.At(1.05f, -15f, Ease.InOutQuad), Key.At(1.3f, 20f, Ease.InOutQuad), Key.At(1.6f, 0f))
            .Rotation(Body, Key.At(0f, 0f), Key.At(0.3f, -3f, Ease.OutQuad), Key.At(1.3f, -3f), Key.At(1.6f, 0f, Ease.InQuad)));
        // Turn and lift both take their keys from Taps, which keeps them in step. The last tap
        // ends at 0.91 seconds, so the boot rests for the remaining 0.49.
        data.AddAnimation(new SkeletonClip(Idles[3], 1.4f)
            .Rotation(RightBoot, Taps(0f, -18f))
            // The boot turns about its sole's middle: lifting it as it turns keeps the heel on the ground.
            .Offset(RightBoot, Taps(Vector2.Zero, Up(0.05f)))
            .Rotation(Body, Key.At(0f, 0f), Key.At(0.2f, 2f, Ease.InOutQuad), Key.At(1.1f, 2f), Key.At(1.4f, 0f, Ease.InOutQuad)));
        // Wider and lower by 8 percent, for the take-off at 0 and the landing at 0.78 seconds.
        var squash = new Vector2(1.08f, 0.92f);
        // The jump peaks at 0.35 seconds, 44 units up at size 220, and lands at 0.7. Body and
        // boots are siblings, so their three offset tracks must stay equal or the figure comes
        // apart; the hands ride on the body and add only their own lift. The shadow stays on the
        // ground and shrinks instead. The clip starts and ends with the hands raised, so a
        // following clip has to bring them down.
        data.AddAnimation(new SkeletonClip(Prize, 0.9f)
            .Offset(Body, Key.At(0f, Vector2.Zero), Key.At(0.35f, Up(0.2f), Ease.OutQuad), Key.At(0.7f, Vector2.Zero, Ease.InQuad))
            .Offset(LeftBoot, Key.At(0f, Vector2.Zero), Key.At(0.35f, Up(0.2f), Ease.OutQuad), Key.At(0.7f, Vector2.Zero, Ease.InQuad))
            .Offset(RightBoot, Key.At(0f, Vector2.Zero), Key.At(0.35f, Up(0.2f), Ease.OutQuad), Key.At(0.7f, Vector2.Zero, Ease.InQuad))
            .Scale(Body, Key.At(0f, squash), Key.At(0.12f, Vector2.One, Ease.OutQuad), Key.At(0.7f, Vector2.One),
                Key.At(0.78f, squash, Ease.OutQuad), Key.At(0.9f, Vector2.One, Ease.InOutQuad))
            .Scale(Shadow, Key.At(0f, Vector2.One), Key.At(0.35f, new Vector2(0.7f, 0.8f), Ease.OutQuad), Key.At(0.7f, Vector2.One, Ease.InQuad))
            .Offset(LeftHand, Key.At(0f, Up(0.3f)), Key.At(0.35f, Up(0.36f), Ease.OutQuad), Key.At(0.7f, Up(0.3f), Ease.InQuad), Key.At(0.9f, Up(0.3f)))
            .Offset(RightHand, Key.At(0f, Up(0.3f)), Key.At(0.35f, Up(0.36f), Ease.OutQuad), Key.At(0.7f, Up(0.3f), Ease.InQuad), Key.At(0.9f, Up(0.3f)))
            .Rotation(LeftHand, Key.At(0f, -20f), Key.At(0.45f, -32f, Ease.InOutQuad), Key.At(0.9f, -20f, Ease.InOutQuad))
            .Rotation(RightHand, Key.At(0f, 20f), Key.At(0.45f, 32f, Ease.InOutQuad), Key.At(0.9f, 20f, Ease.InOutQuad)));
        return data;
    }

    // Three taps of the toe, then a rest.
    private static Keyframe<T>[] Taps<T>(T down, T up) =>
    [
        Key.At(0f, down), Key.At(0.12f, up, Ease.OutQuad), Key.At(0.25f, down, Ease.InQuad),
        Key.At(0.45f, up, Ease.OutQuad), Key.At(0.58f, down, Ease.InQuad), Key.At(0.78f, up, Ease.OutQuad), Key.At(0.91f, down, Ease.InQuad),
    ];

    /// <summary>
    /// Builds a figure of a height whose feet stand on a point of its parent (anchored at a corner, say); mirrored
    /// figures face the other way. The figure never takes taps.
    /// </summary>
    public static SkeletonAnimation Build(EngineRuntime runtime, string name, GameObject parent, Vector2 anchor, Vector2 feet, float size,
        string crewSprite, bool mirrored = false)
    {
        var figure = UiFactory.Node(runtime, name, parent, anchor, feet, new Vector2(size));
        // With the pivot at the middle of the bottom edge, the feet point given by the caller is
        // where the figure stands.
        figure.Transform.Pivot = new Vector2(0.5f, 1f);
        // Nodes are drawn in the order they are made, hence shadow, boots, body and hands.
        // Positions count from the figure's centre, so the ground is at 0.5 * size.
        var shadow = UiFactory.Node(runtime, Shadow, figure, UiFactory.Center, new Vector2(0, 0.47f * size), new Vector2(0.75f * size, 0.09f * size));
        shadow.AddImage(ShadowColor, shape: ImageShape.Ellipse, raycastTarget: false);
        // The boots' lower edge is at 0.38 + 0.11 = 0.49 of the size, just above the ground line.
        // One sprite serves both feet, flipped for the left one.
        var bootSize = new Vector2(0.33f * size, 0.22f * size);
        AddPicture(runtime, LeftBoot, figure, new Vector2(-0.15f * size, 0.38f * size), bootSize, new Vector2(0.5f, 0.9f), BootSprite).FlipX = true;
        AddPicture(runtime, RightBoot, figure, new Vector2(0.15f * size, 0.38f * size), bootSize, new Vector2(0.5f, 0.9f), BootSprite);
        // Spans -0.5 to 0.36 of the size: it touches the figure's top edge and overlaps the boots,
        // whose tops are at 0.27.
        var body = AddPicture(runtime, Body, figure, new Vector2(0, -0.07f * size), new Vector2(0.86f * size), new Vector2(0.5f, 1f), crewSprite).GameObject;
        var handSize = new Vector2(0.2f * size, 0.24f * size);
        // Hand positions count from the body's centre, not the figure's: 0.3 here is 0.3 - 0.07 =
        // 0.23 below the figure's centre.
        AddPicture(runtime, LeftHand, body, new Vector2(-0.36f * size, 0.3f * size), handSize, new Vector2(0.5f, 0.95f), HandSprite).FlipX = true;
        AddPicture(runtime, RightHand, body, new Vector2(0.36f * size, 0.3f * size), handSize, new Vector2(0.5f, 0.95f), HandSprite);
        var skeleton = figure.AddComponent(new SkeletonAnimation { SkeletonData = Data(size) });
        // Flips the whole skeleton, so both crew figures play the same clips.
        skeleton.Skeleton.FlipX = mirrored;
        return skeleton;
    }

    // Positions are of the part's centre, so that a pivot set afterwards only changes where it turns and scales.
    private static Image AddPicture(EngineRuntime runtime, string name, GameObject parent, Vector2 centre, Vector2 size, Vector2 pivot, string sprite)
    {
        // Moves the position from the centre to the pivot. A boot 48.4 high with its pivot at 0.9
        // is placed 0.4 * 48.4 = 19.36 units lower, and setting the pivot next brings its centre
        // back to the requested point.
        var node = UiFactory.Node(runtime, name, parent, UiFactory.Center, centre + (pivot - new Vector2(0.5f)) * size, size);
        node.Transform.Pivot = pivot;
        var image = node.AddImage(Color.White, sprite, raycastTarget: false);
        image.PreserveAspect = true;
        return image;
    }
}
