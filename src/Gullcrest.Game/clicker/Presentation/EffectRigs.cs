/*
 * Builds four battle effects in code as skeletons made of simple UI nodes. Each Build method
 * creates a rig node, adds child nodes and registers each one's name as a part in a SkeletonData,
 * then describes clips whose keys address those parts by the same names. Finish comes last and
 * puts a SkeletonAnimation holding the data on the rig. The caller gets that component back and
 * starts a clip by one of the public names. Node, part and key names must agree, so rename them
 * together.
 */
using System.Numerics;
using Gullcrest.Engine.Animation;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Ui.Building;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>The small skeleton effects of the battle, drawn from shapes and icons: tap bursts, the enemy's death puff, level-ups and the captain's slash.</summary>
public static class EffectRigs
{
    public const string RegularTap = "regularTap";
    public const string CriticalTap = "criticalTap";
    /// <summary>
    /// Death and LevelUp have the same value without clashing, because their clips live in
    /// different SkeletonData; names need to differ only within one skeleton, as LevelUp and
    /// SpecialLevelUp do.
    /// </summary>
    public const string Death = "Idle";
    public const string LevelUp = "Idle";
    public const string SpecialLevelUp = "Idle_green";
    public const string Slash = "slash";

    private static readonly Color Spark = new(1f, 0.84f, 0.3f);
    private static readonly Color CriticalRing = new(1f, 0.55f, 0.15f);
    private static readonly Color Smoke = new(0.94f, 0.95f, 0.98f);
    private static readonly Color SmokeOutline = new(0.25f, 0.27f, 0.35f);
    private static readonly Color GoldGlow = new(1f, 0.86f, 0.35f, 0.55f);
    private static readonly Color GreenGlow = new(0.45f, 1f, 0.45f, 0.55f);
    private static readonly Color Green = new(0.4f, 1f, 0.4f);

    /// <summary>
    /// Shared by the tap sparks and the death puffs; the array length sets how many of each are
    /// built. The vectors are not unit length, so distances vary a little: (1, -0.35) is about 1.06
    /// long and travels about 159 units when multiplied by 150.
    /// </summary>
    private static readonly Vector2[] SparkDirections = { new(1, -0.35f), new(-1, -0.45f), new(0.35f, 1), new(-0.4f, 0.95f), new(0.15f, -1) };

    /// <summary>
    /// One skeleton carries both tap clips, so the same rig can play a regular or a critical hit.
    /// The parts are made first, then the two clips are filled in, with the spark keys added in a
    /// loop because their number follows SparkDirections.
    /// </summary>
    public static SkeletonAnimation BuildTap(EngineRuntime runtime, GameObject parent)
    {
        var rig = Rig(runtime, "TapEffect", parent, new Vector2(200, 200));
        var data = new SkeletonData("tap");
        Shape(runtime, rig, data, "flash", new Vector2(120, 120), Color.White.WithAlpha(0.8f));
        Ring(runtime, rig, data, "ring", new Vector2(170, 170), Color.White, 9);
        for (var i = 0; i < SparkDirections.Length; i++) Shape(runtime, rig, data, SparkName(i), new Vector2(22, 22), Spark);

        var regular = new SkeletonClip(RegularTap, 0.28f)
            .Scale("flash", Key.At(0f, new Vector2(0.25f)), Key.At(0.12f, new Vector2(0.75f), Ease.OutCubic))
            .Alpha("flash", Key.At(0f, 1f), Key.At(0.14f, 0f, Ease.OutQuad))
            .Scale("ring", Key.At(0f, new Vector2(0.3f)), Key.At(0.28f, new Vector2(1f), Ease.OutCubic))
            .Alpha("ring", Key.At(0f, 1f), Key.At(0.28f, 0f, Ease.InQuad));
        // The critical clip lasts longer and grows further: its ring reaches 170 * 1.7 = 289 units
        // across, against 170 in the regular clip. It alone tints the ring, which is built white.
        var critical = new SkeletonClip(CriticalTap, 0.45f)
            .Scale("flash", Key.At(0f, new Vector2(0.4f)), Key.At(0.15f, new Vector2(1.4f), Ease.OutCubic))
            .Alpha("flash", Key.At(0f, 1f), Key.At(0.2f, 0f, Ease.OutQuad))
            .Scale("ring", Key.At(0f, new Vector2(0.3f)), Key.At(0.4f, new Vector2(1.7f), Ease.OutCubic))
            .Tint("ring", Key.At(0f, CriticalRing))
            .Alpha("ring", Key.At(0f, 1f), Key.At(0.42f, 0f, Ease.InQuad));
        for (var i = 0; i < SparkDirections.Length; i++)
        {
            // The sparks belong to the shared skeleton, so the regular clip has to hold them at
            // alpha 0 or they could show during a plain tap.
            regular.Alpha(SparkName(i), Key.At(0f, 0f));
            // Each spark flies out from the centre while shrinking. Spark 0 ends at (150, -52.5)
            // after 0.4 s, and the fade from 0.25 s to 0.45 s hides it by the end of the clip.
            critical.Offset(SparkName(i), Key.At(0f, Vector2.Zero), Key.At(0.4f, SparkDirections[i] * 150, Ease.OutCubic))
                .Scale(SparkName(i), Key.At(0f, new Vector2(1.3f)), Key.At(0.45f, new Vector2(0.3f)))
                .Alpha(SparkName(i), Key.At(0.25f, 1f), Key.At(0.45f, 0f));
        }
        return Finish(rig, data.AddAnimation(regular).AddAnimation(critical));
    }

    /// <summary>
    /// A white ring spreads quickly and is gone at 0.32 s, while the puffs drift outwards until the
    /// clip ends at 0.55 s.
    /// </summary>
    public static SkeletonAnimation BuildDeath(EngineRuntime runtime, GameObject parent)
    {
        var rig = Rig(runtime, "DeathEffect", parent, new Vector2(420, 420));
        var data = new SkeletonData("death");
        Ring(runtime, rig, data, "ring", new Vector2(300, 300), Color.White, 12);
        var clip = new SkeletonClip(Death, 0.55f)
            .Scale("ring", Key.At(0f, new Vector2(0.3f)), Key.At(0.3f, new Vector2(1.25f), Ease.OutCubic))
            .Alpha("ring", Key.At(0f, 1f), Key.At(0.32f, 0f, Ease.InQuad));
        for (var i = 0; i < SparkDirections.Length; i++)
        {
            // This one name ties together the node, the skeleton part and the clip keys of the
            // puff.
            var puff = "puff" + i;
            Puff(runtime, rig, data, puff, new Vector2(92, 92));
            // Puffs start a little off centre so that they do not all sit on one point: puff 0
            // moves from (30, -10.5) to (165, -57.75). Each pops to full size by 0.16 s, then
            // shrinks to 15%, about 14 of its 92 units, as it fades.
            clip.Offset(puff, Key.At(0f, SparkDirections[i] * 30), Key.At(0.5f, SparkDirections[i] * 165, Ease.OutCubic))
                .Scale(puff, Key.At(0f, new Vector2(0.3f)), Key.At(0.16f, new Vector2(1f), Ease.OutBack), Key.At(0.55f, new Vector2(0.15f), Ease.InQuad))
                .Alpha(puff, Key.At(0.3f, 1f), Key.At(0.55f, 0f));
        }
        return Finish(rig, data.AddAnimation(clip));
    }

    /// <summary>
    /// The gold and green variants share one set of parts. The glow, ring and arrows are built
    /// white, and each clip brings its own colours through Tint keys.
    /// </summary>
    public static SkeletonAnimation BuildLevelUp(EngineRuntime runtime, GameObject parent)
    {
        var rig = Rig(runtime, "LevelUpEffect", parent, new Vector2(260, 260));
        var data = new SkeletonData("level up");
        Shape(runtime, rig, data, "glow", new Vector2(260, 260), Color.White);
        Ring(runtime, rig, data, "ring", new Vector2(240, 240), Color.White, 8);
        var arrows = new[] { new Vector2(-70, 10), new Vector2(0, -20), new Vector2(70, 10) };
        for (var i = 0; i < arrows.Length; i++)
        {
            var arrow = UiFactory.Node(runtime, "arrow" + i, rig, UiFactory.Center, arrows[i], new Vector2(90, 90));
            arrow.AddImage(Color.White, "icons/arrow_up", raycastTarget: false);
            // Registers the node under its own name; LevelUpClip builds the same "arrow" + index
            // names for its keys.
            data.AddPart(arrow.Name);
        }
        // The arrow count is passed on so that the clips hold keys for exactly the arrows built
        // above.
        data.AddAnimation(LevelUpClip(LevelUp, GoldGlow, Spark, arrows.Length))
            .AddAnimation(LevelUpClip(SpecialLevelUp, GreenGlow, Green, arrows.Length));
        return Finish(rig, data);
    }

    /// <summary>
    /// Two flattened rings swing round as a blade stroke. The fainter trail starts 15 degrees
    /// behind the arc, at -50 against -35, and stops 10 degrees short of it slightly later, which
    /// makes it lag.
    /// </summary>
    public static SkeletonAnimation BuildSlash(EngineRuntime runtime, GameObject parent)
    {
        var rig = Rig(runtime, "SlashEffect", parent, new Vector2(360, 360));
        var data = new SkeletonData("slash");
        Ring(runtime, rig, data, "arc", new Vector2(340, 140), Color.White, 14);
        Ring(runtime, rig, data, "trail", new Vector2(300, 110), new Color(0.75f, 0.9f, 1f), 6);
        var clip = new SkeletonClip(Slash, 0.22f)
            .Rotation("arc", Key.At(0f, -35f), Key.At(0.16f, 25f, Ease.OutCubic))
            .Scale("arc", Key.At(0f, new Vector2(0.5f, 0.4f)), Key.At(0.14f, new Vector2(1.1f, 1f), Ease.OutCubic))
            .Alpha("arc", Key.At(0f, 1f), Key.At(0.08f, 1f), Key.At(0.22f, 0f, Ease.InQuad))
            .Rotation("trail", Key.At(0f, -50f), Key.At(0.18f, 15f, Ease.OutCubic))
            .Scale("trail", Key.At(0f, new Vector2(0.4f, 0.3f)), Key.At(0.18f, new Vector2(1f, 0.9f), Ease.OutCubic))
            .Alpha("trail", Key.At(0f, 0.8f), Key.At(0.2f, 0f, Ease.InQuad));
        return Finish(rig, data.AddAnimation(clip));
    }

    /// <summary>
    /// Makes one colour variant of the level-up clip; arrowCount must match the number of arrow
    /// parts in the skeleton.
    /// </summary>
    private static SkeletonClip LevelUpClip(string name, Color glow, Color arrowTint, int arrowCount)
    {
        var clip = new SkeletonClip(name, 0.9f)
            .Tint("glow", Key.At(0f, glow))
            .Scale("glow", Key.At(0f, new Vector2(0.3f)), Key.At(0.25f, new Vector2(1.1f), Ease.OutCubic), Key.At(0.9f, new Vector2(0.9f)))
            .Alpha("glow", Key.At(0f, 1f), Key.At(0.4f, 0.8f), Key.At(0.9f, 0f))
            .Tint("ring", Key.At(0f, arrowTint))
            .Scale("ring", Key.At(0f, new Vector2(0.2f)), Key.At(0.5f, new Vector2(1.4f), Ease.OutCubic))
            .Alpha("ring", Key.At(0f, 1f), Key.At(0.5f, 0f, Ease.InQuad));
        for (var i = 0; i < arrowCount; i++)
        {
            // Each arrow starts 0.08 s after the one before and runs for 0.7 s. With three arrows
            // the last ends at 0.16 + 0.7 = 0.86 s, inside the 0.9 s clip; a fourth would end at
            // 0.94 s and be cut off unless the clip were made longer.
            var start = 0.08f * i;
            clip.Tint("arrow" + i, Key.At(0f, arrowTint))
                .Offset("arrow" + i, Key.At(start, new Vector2(0, 40)), Key.At(start + 0.7f, new Vector2(0, -150), Ease.OutCubic))
                .Alpha("arrow" + i, Key.At(start, 0f), Key.At(start + 0.1f, 1f), Key.At(start + 0.7f, 0f, Ease.InQuad));
        }
        return clip;
    }

    /// <summary>
    /// Used both when the parts are made and when their keys are written, so the two cannot drift
    /// apart.
    /// </summary>
    private static string SparkName(int index) => "spark" + index;

    /// <summary>A cartoon smoke ball, outlined like the rest of the art.</summary>
    private static void Puff(EngineRuntime runtime, GameObject rig, SkeletonData data, string name, Vector2 size)
    {
        // Raycasts are off here and on the other effect images, so an effect drawn over the battle
        // does not catch the player's taps.
        var image = UiFactory.Node(runtime, name, rig, UiFactory.Center, Vector2.Zero, size).AddImage(Smoke, shape: ImageShape.Ellipse, raycastTarget: false);
        image.OutlineWidth = 5;
        image.OutlineColor = SmokeOutline;
        data.AddPart(name);
    }

    /// <summary>
    /// The root node that holds an effect's parts; they are centred in it, so the size given here
    /// decides where the middle of the effect lies.
    /// </summary>
    private static GameObject Rig(EngineRuntime runtime, string name, GameObject parent, Vector2 size) =>
        UiFactory.Node(runtime, name, parent, UiFactory.TopLeft, Vector2.Zero, size);

    private static void Shape(EngineRuntime runtime, GameObject rig, SkeletonData data, string name, Vector2 size, Color color)
    {
        UiFactory.Node(runtime, name, rig, UiFactory.Center, Vector2.Zero, size).AddImage(color, shape: ImageShape.Ellipse, raycastTarget: false);
        data.AddPart(name);
    }

    /// <summary>An ellipse drawn as an outline only.</summary>
    private static void Ring(EngineRuntime runtime, GameObject rig, SkeletonData data, string name, Vector2 size, Color color, float width)
    {
        // The fill is clear and the colour goes to the outline, which leaves the middle
        // see-through.
        var image = UiFactory.Node(runtime, name, rig, UiFactory.Center, Vector2.Zero, size).AddImage(Color.Clear, shape: ImageShape.Ellipse, raycastTarget: false);
        image.OutlineWidth = width;
        image.OutlineColor = color;
        data.AddPart(name);
    }

    /// <summary>
    /// The data is set before the component is added, so the component already has its skeleton
    /// when it joins the rig.
    /// </summary>
    private static SkeletonAnimation Finish(GameObject rig, SkeletonData data) => rig.AddComponent(new SkeletonAnimation { SkeletonData = data });
}
