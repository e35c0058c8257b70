/*
 * Assembles the tavern boss prefab and wires its parts together. Template first builds the figure
 * with its bones and records their names in a SkeletonData, because the clips from AddAnimations
 * address parts by name. Next come the hit areas, the bars and the health component that receives
 * clicks on the body and weak spot, while each armor piece receives its own clicks.
 * TavernBossStates is added last, since it takes references to nearly everything built before it.
 */
using System.Numerics;
using Gullcrest.Engine.Animation;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Theme;
using static Gullcrest.Game.Tavern.TavernBossStates;

namespace Gullcrest.Game.Tavern.Presentation;

/// <summary>
/// The tavern boss as a template: its skeleton (the body, three armor pieces and the weak spot's anchor, each on
/// a part of its own), the hit areas that follow them, the armor health bars and the time bar above its head.
/// </summary>
public static class TavernBossRig
{
    public const string Name = "TavernBoss";
    public const string BodyHitBoxName = "BodyHitBox";
    public const string WeakSpotName = "WeakSpot";
    public const string TimeBarName = "BossTimeBar";
    public const string HealthBarName = "BossHealthBar";
    public const string Figure = "figure";
    private const string Body = "body";

    public static readonly Vector2 Size = new(620, 760);
    private static readonly Vector2 ArmorSize = new(170, 150);
    private static readonly Vector2 WeakSpotSize = new(130, 130);

    // Helmet, breastplate, shield: where each piece sits on the body.
    private static readonly Vector2[] ArmorPlaces = [new(0, -250), new(20, 40), new(-190, 90)];
    /// <summary>
    /// Used for both the weak spot's bone and its clickable node, so the two start at the same
    /// place.
    /// </summary>
    private static readonly Vector2 WeakSpotPlace = new(90, -70);

    public static string ArmorHitAreaName(int piece) => "ArmorHitArea" + piece;

    public static Prefab Template(TavernBossData boss, GameObject floatingTextLayer) => new(Name, root =>
    {
        var runtime = root.Runtime;
        // The figure comes from the last enemy template, so the boss needs at least one; an empty
        // list throws here.
        var bossFigure = boss.enemyTemplates[^1].figure;
        root.Transform.Place(UiFactory.Center, Vector2.Zero, Size);
        var figure = UiFactory.Layer(runtime, Figure, root);
        // The helmet sits at y -250, so y grows downwards and a pivot at 0.95 lies near the feet.
        // Scaling and the fall in the death clip therefore work from the ground, not from the
        // middle of the body.
        figure.Transform.Pivot = new Vector2(0.5f, 0.95f);
        var body = UiFactory.Layer(runtime, Body, figure);
        body.AddImage(Palette.Untinted, bossFigure, raycastTarget: false).PreserveAspect = true;

        var data = new SkeletonData("tavern boss " + boss.id).AddPart(Figure).AddPart(Body);
        for (var piece = 0; piece < MaxArmorPieces; piece++)
        {
            // The bone holds the place and is what the clips move; the slot below it holds the
            // picture and moves along. For boss 3, piece 1 the bone is named s_3_b_armor1, and
            // AddAnimations builds the same string again, so both formats must change together.
            var bone = UiFactory.Node(runtime, $"s_{boss.id}_b_armor{piece}", figure, UiFactory.Center, ArmorPlaces[piece], ArmorSize);
            var slot = UiFactory.Layer(runtime, $"s_{boss.id}_s_armor{piece}", bone);
            slot.AddImage(Palette.Untinted, TavernArt.ArmorPiece(bossFigure, piece), raycastTarget: false);
            data.AddPart(bone.Name).AddPart(slot.Name);
        }
        // The weak spot's slot gets no picture here; the visible, clickable image is the separate
        // weak spot node further down.
        var weakBone = UiFactory.Node(runtime, $"s_{boss.id}_b_weak", figure, UiFactory.Center, WeakSpotPlace, WeakSpotSize);
        UiFactory.Layer(runtime, $"s_{boss.id}_s_weak", weakBone);
        data.AddPart(weakBone.Name);
        AddAnimations(data, boss.id);
        var skeleton = root.AddComponent(new SkeletonAnimation { SkeletonData = data });

        // The hit box is 0.7 x 620 = 434 wide and 0.9 x 760 = 684 high, smaller than the figure.
        // As a child of the figure it shares its scaling and movement.
        var bodyHitBox = UiFactory.Node(runtime, BodyHitBoxName, figure, UiFactory.Center, new Vector2(0, 0), Size * new Vector2(0.7f, 0.9f));
        // The body picture ignores raycasts, so this invisible image is what takes the clicks for
        // the button.
        bodyHitBox.AddImage(Palette.Invisible);
        // The bars hang on the root rather than the figure, so the figure's squash, fade and fall
        // leave them alone.
        var bars = UiFactory.Node(runtime, "Bars", root, UiFactory.TopCenter, new Vector2(0, -70), new Vector2(480, 110));
        bars.Stack(Engine.Interface.Layout.LayoutAxis.Vertical, Metrics.Gap, stretchChildren: true);
        var healthPanel = UiFactory.Item(runtime, HealthBarName, bars, new Vector2(0, 50));
        var healthFill = UiFactory.FillBar(runtime, "Bar", healthPanel, 50);
        // FillBar returns the fill image; its parent is the bar's background, which is stretched
        // over the panel.
        healthFill.GameObject.Parent!.Transform.Stretch();
        healthFill.Color = Palette.Alert;
        var timeBar = UiFactory.Item(runtime, TimeBarName, bars, new Vector2(0, 36));
        var timeFill = UiFactory.FillBar(runtime, "Bar", timeBar, 36);
        timeFill.GameObject.Parent!.Transform.Stretch();
        // Created before the buttons because the body and the weak spot both subscribe methods of
        // this one component.
        var health = root.AddComponent(new TavernBossHealth { healthSlider = healthFill });
        bodyHitBox.AddComponent<Button>().OnClick += health.TryDamage;

        var pieces = new TavernBossArmor[MaxArmorPieces];
        // The array index equals the piece's id, its place in ArmorPlaces and the number in its
        // picture and clip names.
        for (var piece = 0; piece < MaxArmorPieces; piece++) pieces[piece] = BuildArmorPiece(runtime, root, figure, piece);

        var weakSpot = UiFactory.Node(runtime, WeakSpotName, figure, UiFactory.Center, WeakSpotPlace, WeakSpotSize);
        weakSpot.AddImage(Palette.Untinted, TavernArt.WeakSpot);
        weakSpot.AddComponent<Button>().OnClick += health.DoCriticalDamage;
        // The weak spot is not a child of its bone, so this component is handed to
        // TavernBossStates as the link between them.
        var follower = weakSpot.AddComponent<TavernBossAttachment>();

        root.AddComponent(new TavernBossStates
        {
            armorPieces = pieces, tavernBossData = boss, skeletonAnimation = skeleton, weakSpot = follower, mainHitBox = bodyHitBox,
            tavernBossHealth = health, timeBar = timeFill, timeBarContainer = timeBar, timeLossTextTemplate = TimeLossText(),
            floatingTextLayer = floatingTextLayer,
        });
    });

    /// <summary>
    /// Builds the clickable area of one armor piece with its health bar, two hidden effects and the
    /// TavernBossArmor that ties them together. The piece index must lie within ArmorPlaces.
    /// </summary>
    private static TavernBossArmor BuildArmorPiece(EngineRuntime runtime, GameObject root, GameObject figure, int piece)
    {
        var hitArea = UiFactory.Node(runtime, ArmorHitAreaName(piece), figure, UiFactory.Center, ArmorPlaces[piece], ArmorSize);
        hitArea.AddImage(Palette.Invisible);
        var button = hitArea.AddComponent<Button>();
        var follower = hitArea.AddComponent<TavernBossAttachment>();

        // A child of the hit area, so the bar disappears together with it.
        var bar = UiFactory.Node(runtime, "ArmorBar" + piece, hitArea, UiFactory.BottomCenter, new Vector2(0, 10), new Vector2(150, 26));
        var fill = UiFactory.FillBar(runtime, "Bar", bar, 26);
        fill.GameObject.Parent!.Transform.Stretch();
        fill.Color = Palette.Armor;
        // The graphics are the fill and its background, so both parts of the bar can be treated as
        // one; the background is expected to carry an Image.
        var healthBar = bar.AddComponent(new TavernBossArmorHealthBar
        {
            slider = fill, graphics = [fill, fill.GameObject.Parent!.GetComponent<Image>()!],
        });

        var burst = BuildBurst(runtime, hitArea, "Explosion", TavernBossArmor.ExplodeAnimation, Palette.Gold, 0.45f);
        // Smoke shares the explosion's place and size but lasts 0.9 seconds against 0.45, so if
        // both start together it outlives the flash.
        var smoke = BuildBurst(runtime, hitArea, "Smoke", TavernBossArmor.SmokeAnimation, Palette.Smoke, 0.9f);
        // The piece itself keeps working after its hit area goes, so it lives on the boss.
        var armor = root.AddComponent(new TavernBossArmor
        {
            id = piece, tavernBossAttachment = follower, tavernBossArmorHealthBar = healthBar, destructionAnimation = burst, smokeAnimation = smoke,
        });
        button.OnClick += armor.Damage;
        return armor;
    }

    /// <summary>A puff that grows and fades once, then waits hidden; it stays where the piece broke when the hit area goes.</summary>
    private static SkeletonAnimation BuildBurst(EngineRuntime runtime, GameObject hitArea, string name, string animation, Color color, float duration)
    {
        // Attached to the hit area's parent, the figure, so hiding or removing the hit area does
        // not take the effect with it.
        var rig = UiFactory.Layer(runtime, name, hitArea.Parent!);
        // The effect spreads beyond the piece: 170 x 150 times 1.6 gives 272 x 240.
        rig.Transform.Place(UiFactory.Center, hitArea.Transform.AnchoredPosition, ArmorSize * 1.6f);
        var puff = UiFactory.Layer(runtime, "puff", rig);
        puff.AddImage(color, shape: ImageShape.Ellipse, raycastTarget: false);
        var data = new SkeletonData(name).AddPart("puff").AddAnimation(new SkeletonClip(animation, duration)
            .Scale("puff", Key.At(0f, new Vector2(0.2f)), Key.At(duration, new Vector2(1.2f), Ease.OutCubic))
            .Alpha("puff", Key.At(0f, 1f), Key.At(duration, 0f, Ease.InQuad)));
        var effect = rig.AddComponent(new SkeletonAnimation { SkeletonData = data });
        // Inactive until it is needed; whoever plays the clip has to activate the object first.
        rig.SetActive(false);
        return effect;
    }

    /// <summary>
    /// Template for the floating time loss number. The text is empty here and has to be written on
    /// each instance.
    /// </summary>
    private static Prefab TimeLossText() => new("TimeLossText", text =>
    {
        text.Transform.Place(UiFactory.TopLeft, Vector2.Zero, new Vector2(300, 80));
        text.AddText("", TextStyles.DamageNumber.WithSize(56));
    });

    /// <summary>
    /// Adds the boss's clips to the skeleton data. Clips that follow each other share their end
    /// poses: the guard scale (0.94, 1.04) and guard tint close the move into the block, hold
    /// through it, close both blocked hits and open the move back to idle. A change to that pose
    /// must be made in all of them, or the boss jumps between clips.
    /// </summary>
    private static void AddAnimations(SkeletonData data, int id)
    {
        string Bone(int piece) => $"s_{id}_b_armor{piece}";
        var guard = Palette.BossGuard;
        var hurt = Palette.HurtTint;
        // On spawn the figure is opaque at 0.4 seconds while it still grows until 0.9,
        // overshooting slightly through OutBack. Idle ends on the scale it began with, so it
        // repeats without a jump. In the death clip the fade runs only from 0.5 to 1.2 seconds, so
        // the start of the fall is seen in full.
        data.AddAnimation(new SkeletonClip(a_SPAWN, 0.9f)
                .Scale(Figure, Key.At(0f, new Vector2(0.2f)), Key.At(0.9f, Vector2.One, Ease.OutBack))
                .Alpha(Figure, Key.At(0f, 0f), Key.At(0.4f, 1f)))
            .AddAnimation(new SkeletonClip(a_IDLE, 1.4f)
                .Scale(Figure, Key.At(0f, Vector2.One), Key.At(0.7f, new Vector2(1.03f, 0.97f), Ease.InOutQuad), Key.At(1.4f, Vector2.One, Ease.InOutQuad)))
            .AddAnimation(new SkeletonClip(a_HURT, 0.3f)
                .Offset(Figure, Key.At(0f, new Vector2(18, 0)), Key.At(0.08f, new Vector2(-12, 0)), Key.At(0.16f, Vector2.Zero))
                .Tint(Body, Key.At(0f, hurt), Key.At(0.3f, Color.White, Ease.OutQuad)))
            .AddAnimation(new SkeletonClip(a_IDLE_TO_BLOCK, 0.4f)
                .Scale(Figure, Key.At(0f, Vector2.One), Key.At(0.4f, new Vector2(0.94f, 1.04f), Ease.OutQuad))
                .Tint(Body, Key.At(0f, Color.White), Key.At(0.4f, guard)))
            .AddAnimation(new SkeletonClip(a_BLOCK, 1f)
                .Scale(Figure, Key.At(0f, new Vector2(0.94f, 1.04f)))
                .Tint(Body, Key.At(0f, guard)))
            .AddAnimation(new SkeletonClip(a_BLOCK_HURT_0, 0.3f)
                .Scale(Figure, Key.At(0f, new Vector2(0.9f, 1.06f)), Key.At(0.3f, new Vector2(0.94f, 1.04f)))
                .Tint(Body, Key.At(0f, Color.White), Key.At(0.3f, guard)))
            .AddAnimation(new SkeletonClip(a_BLOCK_HURT_1, 0.35f)
                .Offset(Figure, Key.At(0f, new Vector2(24, 0)), Key.At(0.1f, new Vector2(-16, 0)), Key.At(0.2f, Vector2.Zero))
                .Scale(Figure, Key.At(0f, new Vector2(0.94f, 1.04f)))
                .Tint(Body, Key.At(0f, hurt), Key.At(0.35f, guard)))
            .AddAnimation(new SkeletonClip(a_BLOCK_TO_IDLE, 0.4f)
                .Scale(Figure, Key.At(0f, new Vector2(0.94f, 1.04f)), Key.At(0.4f, Vector2.One, Ease.OutQuad))
                .Tint(Body, Key.At(0f, guard), Key.At(0.4f, Color.White)))
            .AddAnimation(new SkeletonClip(a_DEATH, 1.2f)
                .Rotation(Figure, Key.At(0f, 0f), Key.At(1.2f, 80f, Ease.InQuad))
                .Offset(Figure, Key.At(0f, Vector2.Zero), Key.At(1.2f, new Vector2(120, 60), Ease.InQuad))
                .Alpha(Figure, Key.At(0.5f, 1f), Key.At(1.2f, 0f)));
        // One recoil clip per piece, named by its index. It moves just that piece's bone and is
        // back at zero offset after 0.2 of its 0.3 seconds, so the piece ends where it sat.
        for (var piece = 0; piece < MaxArmorPieces; piece++)
            data.AddAnimation(new SkeletonClip(a_ARMOR + piece, 0.3f)
                .Offset(Bone(piece), Key.At(0f, new Vector2(14, -6)), Key.At(0.1f, new Vector2(-8, 3)), Key.At(0.2f, Vector2.Zero)));
    }
}
