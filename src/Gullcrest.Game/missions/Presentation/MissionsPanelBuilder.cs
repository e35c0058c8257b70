/*
 * Builds the content of the Missions tab in code: for each group a heading and a vertical list,
 * then one badge for the tab. Mission rows are not created here. RowTemplate describes a row as a
 * prefab, and each list gets a MissionGroupButtonCreator that instantiates it once per mission
 * when its Prepare runs. Those creators and the badge are queued on the PreparableCaller, so rows
 * and count are filled in only when the queue is prepared. The countdown instead keeps itself up
 * to date through its component's Update.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Menus;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Menus;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Missions.Presentation;

/// <summary>
/// Fills the Missions panel: each group under its name (a refreshing group with its countdown), one row per
/// mission, and a badge on the Missions tab counting the missions ready to redeem.
/// </summary>
public static class MissionsPanelBuilder
{
    public const string RowPrefix = "Mission_";
    public const string RedeemButtonName = "RedeemButton";
    /// <summary>
    /// MissionGroupButtonCreator finds the row's background by this name and uses the result
    /// without a null check, so a layer with this name must stay a direct part of the row template
    /// and carry an Image.
    /// </summary>
    public const string BackgroundName = "Background";
    public const string BadgeName = "RedeemableMissions";
    public const string RefreshTimeName = "RefreshTime";
    public const float RowHeight = 270;

    private const string termClaim = "UI_43";
    private const string termNewMissionsIn = "Missions_53";
    private const float EdgeGap = 20;
    private const float BadgeSize = 60;
    private static readonly Vector2 IconSize = new(130, 130);
    private static readonly Vector2 ButtonSize = new(250, 130);
    private static readonly Vector2 StarSize = new(44, 44);

    /// <summary>
    /// Queues the row creators in the order of the groups and the badge after them. The groups'
    /// missions must be in place by the time the queue is prepared, since both the creators and the
    /// badge read them then.
    /// </summary>
    public static void Build(EngineRuntime runtime, MainMenus menus, IReadOnlyList<MissionGroup> groups, PreparableCaller preparables)
    {
        var content = menus.PanelContent(MenuFeatures.Missions);
        // One template serves all groups; what differs per row is set after it is instantiated.
        var template = RowTemplate();
        foreach (var group in groups)
        {
            BuildHeading(runtime, content, group);
            var list = UiFactory.Item(runtime, group.id + "Missions", content, Vector2.Zero);
            list.Stack(LayoutAxis.Vertical, Metrics.Gap, stretchChildren: true, fitContent: true);
            // The creator picks a tint by row index modulo 2, so rows 0, 2 and 4 are untinted and
            // rows 1 and 3 take the alternate colour. The index starts again at 0 in each group.
            preparables.preparablesMonobehaviour.Add(list.AddComponent(new MissionGroupButtonCreator
            {
                group = group, buttonTemplate = template, backgrounds = [Palette.Untinted, Palette.AlternateRow],
            }));
        }
        // The tab is recognised by sharing its menu object with the panel's content. Single throws
        // unless exactly one tab matches.
        var tab = menus.Tabs.Single(candidate => candidate.Menu.GameObject == Menu.GetMenu(content)!.GameObject);
        preparables.preparablesMonobehaviour.Add(BuildBadge(runtime, tab, groups));
    }

    /// <summary>The group's name and, for a group that starts over, the time until it does.</summary>
    private static void BuildHeading(EngineRuntime runtime, GameObject content, MissionGroup group)
    {
        // 130 is the 80 of the name plus the 50 of the countdown line; a group that does not
        // refresh needs only the 80.
        var heading = UiFactory.Item(runtime, group.id + "Heading", content, new Vector2(0, group.Refreshes ? 130 : 80));
        heading.Stack(LayoutAxis.Vertical, stretchChildren: true);
        UiFactory.StackedLabel(runtime, "Name", heading, new Vector2(0, 80), LM.GetText(group.nameKey), TextStyles.RowName, TextAlignment.MiddleCenter);
        if (!group.Refreshes) return;
        var countdown = UiFactory.Item(runtime, RefreshTimeName, heading, new Vector2(0, 50));
        countdown.Stack(LayoutAxis.Horizontal, Metrics.Gap, alignment: LayoutAlignment.Center);
        UiFactory.StackedLabel(runtime, "Label", countdown, new Vector2(480, 50), LM.GetText(termNewMissionsIn), TextStyles.RowText, TextAlignment.MiddleRight);
        var time = UiFactory.StackedLabel(runtime, "Time", countdown, new Vector2(260, 50), "", TextStyles.RowValue);
        // The component sits on the heading and not on the countdown it switches off, so the
        // object running its Update stays active and can show the countdown again once time
        // remains.
        heading.AddComponent(new MissionRefreshTimeText { group = group, text = time, shown = countdown });
    }

    private static RedemeableMissionsAmountDisplay BuildBadge(EngineRuntime runtime, MenuTab tab, IReadOnlyList<MissionGroup> groups)
    {
        // The offset is 0.3 of the size, so a badge of 60 is moved by -18 in x and 18 in y from
        // its anchor on the tab.
        var badge = UiFactory.Node(runtime, BadgeName, tab.Marks, new Vector2(1, 0), new Vector2(-BadgeSize * 0.3f, BadgeSize * 0.3f), new Vector2(BadgeSize));
        var circle = badge.AddImage(Palette.Alert, shape: ImageShape.Ellipse, raycastTarget: false);
        circle.OutlineWidth = Metrics.ThinOutline;
        circle.OutlineColor = Palette.Ink;
        var amount = UiFactory.Layer(runtime, "Amount", badge).AddText("", TextStyles.Badge);
        // On the tab's own object, which stays active when the badge hides.
        return tab.Button.GameObject.AddComponent(new RedemeableMissionsAmountDisplay { groups = groups.ToArray(), amountText = amount, panel = badge });
    }

    private static Prefab RowTemplate() => new("MissionRow", root =>
    {
        var runtime = root.Runtime;
        root.Transform.Pivot = UiFactory.TopCenter;
        root.Transform.SizeDelta = new Vector2(0, RowHeight);
        UiFactory.Layer(runtime, BackgroundName, root)
            .AddFrame(Palette.Untinted, Metrics.TabRadius, Metrics.ThinOutline, Palette.Ink, "ui/row", raycastTarget: false);
        // Half the icon's width is added to the gap, 20 + 65 = 85, because the position refers to
        // the icon's centre; its left edge then lies 20 from the row's.
        var icon = UiFactory.Node(runtime, "Icon", root, UiFactory.MiddleLeft, new Vector2(EdgeGap + IconSize.X / 2, 0), IconSize)
            .AddImage(Palette.Untinted, raycastTarget: false);
        icon.PreserveAspect = true;

        // The side insets keep the details clear of the icon and the button: 20 + 130 + 20 = 170
        // on the left and 20 + 250 + 20 = 290 on the right. They follow IconSize, ButtonSize and
        // EdgeGap.
        var details = UiFactory.Inset(runtime, "Details", root, new Padding(2 * EdgeGap + IconSize.X, Metrics.Gap, ButtonSize.X + 2 * EdgeGap, Metrics.Gap));
        details.Stack(LayoutAxis.Vertical, Metrics.SmallGap, alignment: LayoutAlignment.Center, stretchChildren: true);
        // Room for two lines, for the longer languages.
        var name = UiFactory.StackedLabel(runtime, "Name", details, new Vector2(0, 84), "", TextStyles.RowName);
        var starsRow = UiFactory.Item(runtime, "Stars", details, new Vector2(0, StarSize.Y));
        starsRow.Stack(LayoutAxis.Horizontal, Metrics.SmallGap);
        var fill = UiFactory.FillBar(runtime, "Progress", details, 50);
        // Attached to the fill's parent, so the text belongs to the whole bar and not to the part
        // that is filled.
        var completion = UiFactory.Layer(runtime, "Completion", fill.GameObject.Parent!).AddText("", TextStyles.BarValue);
        var rewards = UiFactory.Item(runtime, "Rewards", details, new Vector2(0, 52));
        rewards.Stack(LayoutAxis.Horizontal, 2 * Metrics.Gap);

        var redeem = UiFactory.TextButton(runtime, RedeemButtonName, root, UiFactory.MiddleRight, new Vector2(-EdgeGap - ButtonSize.X / 2, 0), ButtonSize,
            LM.GetText(termClaim), Palette.Untinted, "ui/button_green");
        redeem.TargetImage = redeem.GameObject.GetComponent<Image>();
        redeem.NormalSprite = "ui/button_green";
        redeem.PressedSprite = "ui/button_green_pressed";
        redeem.DisabledSprite = "ui/button_grey";
        // The grey sprite alone marks the disabled state; the tint adds no colour of its own.
        redeem.DisabledTint = Palette.Untinted;
        // Centred on the same point as the redeem button, 145 in from the right edge, so the two
        // occupy one place in the row.
        var check = UiFactory.Node(runtime, "Completed", root, UiFactory.MiddleRight, new Vector2(-EdgeGap - ButtonSize.X / 2, 0), IconSize);
        check.AddImage(Palette.Untinted, "icons/check", raycastTarget: false).PreserveAspect = true;

        // Added last because it takes references to the parts built above. The row shows no
        // mission until the creator calls SetMission on this component.
        root.AddComponent(new MissionButton
        {
            button = redeem, iconImage = icon, nameText = name, completionText = completion, fillImage = fill,
            starUnlockedColor = Palette.StepReached, starLockedColor = Palette.StepAhead, completedFillColor = Palette.Confirm,
            nonCompletedColor = Palette.Gold, starTemplate = StarTemplate(), starsParent = starsRow,
            rewardDisplayTemplate = RewardTemplate(), rewardsParent = rewards, completedCheckMark = check,
        });
    });

    /// <summary>
    /// A star starts in the same colour that MissionButton receives as starLockedColor.
    /// </summary>
    private static Prefab StarTemplate() => new("Star", star =>
    {
        star.Transform.Place(UiFactory.TopLeft, Vector2.Zero, StarSize);
        star.AddImage(Palette.StepAhead, "icons/star", raycastTarget: false).PreserveAspect = true;
    });

    private static Prefab RewardTemplate() => new("Reward", chip =>
    {
        var runtime = chip.Runtime;
        chip.Transform.Place(UiFactory.TopLeft, Vector2.Zero, new Vector2(0, 56));
        chip.Stack(LayoutAxis.Horizontal, Metrics.SmallGap, fitContent: true);
        var icon = UiFactory.Item(runtime, "Icon", chip, new Vector2(48)).AddImage(Palette.Untinted, raycastTarget: false);
        icon.PreserveAspect = true;
        var amount = UiFactory.StackedLabel(runtime, "Amount", chip, new Vector2(120, 56), "", TextStyles.RowGain);
        chip.AddComponent(new MissionRewardDisplay { icon = icon, amountText = amount });
    });
}
