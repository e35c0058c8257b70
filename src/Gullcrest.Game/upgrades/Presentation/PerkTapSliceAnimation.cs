/*
 * Draws the trail that follows the pointer and connects it to the perks whose boost is a
 * HoldTapAttributeSumBoost. PerkTapSliceAnimation keeps the latest pointer positions and lays one
 * blade on each, moving them along by one place per update. PerkSliceTrails creates a
 * SliceTrailFollower with its own trail template for each such perk, then ties follower and boost
 * together in Follow, which runs again on a world reset.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Theme;
using Gullcrest.Game.Upgrades.Boosts;
using Gullcrest.Game.Upgrades.Perks;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>
/// The slice trail under the finger: a short row of fading blades that follows the pointer while the hold-tap
/// boost carries its sum. Resuming jumps to the pointer and forgets the old points, so no streak crosses the screen.
/// </summary>
public sealed class PerkTapSliceAnimation : Component, ISliceTrail
{
    public const int Length = 10;
    private const float HeadSize = 46;

    public RectTransform[] blades = Array.Empty<RectTransform>();

    /// <summary>
    /// Newest first: index 0 is the pointer's latest position, and blade i is drawn at point i.
    /// </summary>
    private readonly Vector2[] points = new Vector2[Length];
    private bool paused = true;

    public static Prefab Template() => new("SliceTrail", root =>
    {
        var runtime = root.Runtime;
        root.Transform.Stretch();
        var blades = new RectTransform[Length];
        for (var index = 0; index < Length; index++)
        {
            // Size and opacity shrink evenly along the trail: blade 0 is 46 wide, blade 5 is 23 at
            // half the opacity, and blade 9 is 4.6.
            var size = HeadSize * (1 - index / (float)Length);
            var blade = UiFactory.Node(runtime, $"Blade{index}", root, UiFactory.TopLeft, Vector2.Zero, new Vector2(size));
            blade.AddImage(Palette.SliceTrail.WithAlpha(Palette.SliceTrail.A * (1 - index / (float)Length)), shape: ImageShape.Ellipse,
                raycastTarget: false);
            blades[index] = blade.Transform;
        }
        // The blades are assigned before ResumeTrail, which places them at the pointer straight
        // away.
        root.AddComponent(new PerkTapSliceAnimation { blades = blades }).ResumeTrail();
    });

    public bool Paused => paused;

    public void PauseTrail()
    {
        paused = true;
        GameObject.SetActive(false);
    }

    public void ResumeTrail()
    {
        paused = false;
        GameObject.SetActive(true);
        Array.Fill(points, Runtime.Input.PointerPosition);
        Place();
    }

    protected override void Update()
    {
        if (paused) return;
        // Moves the points back one place and drops the oldest, so a, b, c becomes a, a, b before
        // the head is overwritten. Array.Copy handles the overlap within one array correctly.
        Array.Copy(points, 0, points, 1, Length - 1);
        points[0] = Runtime.Input.PointerPosition;
        Place();
    }

    private void Place()
    {
        // There must be no more blades than Length, the number of points.
        for (var index = 0; index < blades.Length; index++) blades[index].AnchoredPosition = points[index];
    }
}

/// <summary>Gives every hold-tap perk its slice trail, again after a world reset drops the boosts' listeners.</summary>
public sealed class PerkSliceTrails : Component, IPreparable
{
    public Perk[] perks = Array.Empty<Perk>();

    private readonly List<SliceTrailFollower> followers = new();

    public void Prepare()
    {
        // Followers are created once here; a reset calls Follow alone, so it reconnects them
        // without adding more.
        ServiceLocator.Current!.Get<ClickerPlayer>().OnWorldReseted += Follow;
        foreach (var perk in perks)
            if (perk.boost is HoldTapAttributeSumBoost)
                followers.Add(GameObject.AddComponent(new SliceTrailFollower { sliceTrailTemplate = PerkTapSliceAnimation.Template() }));
        Follow();
    }

    private void Follow()
    {
        // Must pick the same perks in the same order as Prepare, because Zip pairs by position. If
        // the second and fourth perks are hold-tap ones, follower 0 gets the second's boost and
        // follower 1 the fourth's.
        var holdTapPerks = perks.Select(perk => perk.boost).OfType<HoldTapAttributeSumBoost>();
        foreach (var (follower, boost) in followers.Zip(holdTapPerks)) follower.Follow(boost);
    }
}
