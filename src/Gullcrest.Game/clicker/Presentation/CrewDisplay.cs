using System.Globalization;
using System.Numerics;
using Gullcrest.Engine.Animation;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>
/// The crew standing on the deck, each on a slot of its own: the first hire next to the captain in the back
/// row, later ones further along and in the rows in front. Who is shown is up to each member's display.
/// </summary>
public sealed class CrewDisplay : Component
{
    public const int CrewCount = 30;
    private const string Figure = "figure";
    private const string Idle = "Idle";

    private static readonly (float Feet, float Size, float[] X)[] Rows =
    {
        (1000, 120, new float[] { 400, 490, 580, 670, 760, 850, 940, 1030, 310, 220 }),
        (1052, 132, new float[] { 440, 540, 640, 740, 840, 940, 1035, 350, 260, 170 }),
        (1108, 144, new float[] { 480, 590, 700, 810, 920, 1030, 395, 60, 170, 285 }),
    };

    private static readonly SkeletonData FigureData = new SkeletonData("crew member").AddPart(Figure)
        .AddAnimation(new SkeletonClip(Idle, 1.2f)
            .Offset(Figure, Key.At(0f, Vector2.Zero), Key.At(0.6f, new Vector2(0, -7), Ease.InOutQuad), Key.At(1.2f, Vector2.Zero, Ease.InOutQuad))
            .Scale(Figure, Key.At(0f, Vector2.One), Key.At(0.6f, new Vector2(0.98f, 1.02f), Ease.InOutQuad), Key.At(1.2f, Vector2.One, Ease.InOutQuad)));

    private readonly GameObject?[] figures = new GameObject?[CrewCount];
    private readonly GameObject[] rows = new GameObject[Rows.Length];

    // The rows are layers made back to front, so that a crew member never stands behind one further back.
    protected override void OnCreate()
    {
        for (var i = 0; i < rows.Length; i++) rows[i] = UiFactory.Layer(Runtime, "CrewRow" + i.ToString(CultureInfo.InvariantCulture), GameObject);
    }

    public GameObject? FigureOf(int index) => index is >= 0 and < CrewCount ? figures[index] : null;

    /// <summary>The canvas point where a crew member's feet stand.</summary>
    public static Vector2 SlotOf(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, CrewCount);
        var row = Rows[index / Rows[0].X.Length];
        return new Vector2(row.X[index % row.X.Length], row.Feet);
    }

    /// <summary>
    /// Makes the figure of a crew member (by hiring order, 0 first) on its slot with its picture, the same one
    /// its shop row shows. The figure starts hidden: it shows once the member is hired. A second call returns it.
    /// </summary>
    public GameObject AddCrewMember(int index, string sprite)
    {
        var feet = SlotOf(index);
        if (figures[index] is { IsDestroyed: false } existing) return existing;
        var rowIndex = index / Rows[0].X.Length;
        var size = Rows[rowIndex].Size;
        var member = UiFactory.Node(Runtime, "CrewMember" + index.ToString(CultureInfo.InvariantCulture), rows[rowIndex], UiFactory.TopLeft,
            feet - new Vector2(0, size * 0.45f), new Vector2(size, size));
        var figure = UiFactory.Layer(Runtime, Figure, member);
        figure.Transform.Pivot = new Vector2(0.5f, 0.95f);
        figure.AddImage(Palette.Untinted, sprite, raycastTarget: false).PreserveAspect = true;
        member.AddComponent(new SkeletonAnimation { SkeletonData = FigureData });
        member.SetActive(false);
        return figures[index] = member;
    }

    /// <summary>Shows a figure made by <see cref="AddCrewMember"/> from the start: it pops up and idles at a pace of its own.</summary>
    public void Rebuild(GameObject member)
    {
        member.SetActive(true);
        var skeleton = member.GetComponent<SkeletonAnimation>()!;
        skeleton.AnimationState.SetAnimation(0, Idle, loop: true);
        skeleton.AnimationState.TimeScale = Runtime.Random.Range(0.8f, 1.25f);
        member.Transform.LocalScale = Vector2.Zero;
        member.Transform.ScaleTo(1, 0.35f).SetEase(Ease.OutBack);
    }
}
