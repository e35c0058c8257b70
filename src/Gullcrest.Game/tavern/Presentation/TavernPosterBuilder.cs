using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Tavern.Presentation;

/// <summary>How big a poster is and how much of its height each line takes; a height of 0 leaves the line out.</summary>
/// <param name="RewardLabelled">Says "Reward" before the amount, where the poster is wide enough.</param>
internal sealed record PosterLayout(Vector2 Size, float NameHeight, float PictureSize, float DescriptionHeight, float LevelHeight, float RewardHeight,
    bool RewardLabelled)
{
    public static readonly PosterLayout OnMenu = new(new Vector2(316, 372), 52, 132, 0, 70, 48, RewardLabelled: false);
    public static readonly PosterLayout Selected = new(new Vector2(640, 860), 76, 380, 150, 60, 70, RewardLabelled: true);
}

/// <summary>Builds a wanted poster: the nailed paper with the boss's name, portrait, lines and reward, and the cross laid over it.</summary>
internal static class TavernPosterBuilder
{
    // Inside the paper's border, where the nails are.
    private static readonly Padding PaperInset = new(28, 30, 28, 28);
    private const float RewardIconSize = 48;
    private const string termReward = "Tavern_3";

    /// <param name="veiled">Lays the veil of a locked poster under the cross; it is returned, hidden or shown by the caller.</param>
    public static (TavernPoster Poster, GameObject? Veil) Build(EngineRuntime runtime, string name, GameObject parent, PosterLayout layout,
        string rewardIcon, bool veiled = false)
    {
        var paper = UiFactory.Item(runtime, name, parent, layout.Size);
        paper.AddImage(Palette.Untinted, TavernArtKeys.Poster, raycastTarget: false);
        var lines = UiFactory.Inset(runtime, "Lines", paper, PaperInset);
        lines.Stack(LayoutAxis.Vertical, Metrics.SmallGap, alignment: LayoutAlignment.Center, stretchChildren: true);
        var poster = paper.AddComponent<TavernPoster>();
        poster.nameText = UiFactory.StackedLabel(runtime, "Name", lines, new Vector2(0, layout.NameHeight), "", TextStyles.RowName.WithSize(layout.NameHeight * 0.8f),
            TextAlignment.MiddleCenter);
        var pictureRow = UiFactory.Item(runtime, "PictureRow", lines, new Vector2(0, layout.PictureSize));
        poster.bossPreviewImage = UiFactory.Node(runtime, "Picture", pictureRow, UiFactory.Center, Vector2.Zero, new Vector2(layout.PictureSize))
            .AddImage(Palette.Untinted, raycastTarget: false);
        poster.bossPreviewImage.PreserveAspect = true;
        if (layout.DescriptionHeight > 0)
            poster.descriptionText = UiFactory.StackedLabel(runtime, "Description", lines, new Vector2(0, layout.DescriptionHeight), "", TextStyles.RowText,
                TextAlignment.MiddleCenter);
        poster.levelText = UiFactory.StackedLabel(runtime, "Level", lines, new Vector2(0, layout.LevelHeight), "", TextStyles.RowText, TextAlignment.MiddleCenter);
        var reward = UiFactory.Item(runtime, "Reward", lines, new Vector2(0, layout.RewardHeight));
        reward.Stack(LayoutAxis.Horizontal, Metrics.Gap, alignment: LayoutAlignment.Center);
        if (layout.RewardLabelled)
            UiFactory.StackedLabel(runtime, "RewardLabel", reward, new Vector2(layout.Size.X / 3, layout.RewardHeight), LM.GetText(termReward) + ":",
                TextStyles.RowText, TextAlignment.MiddleRight);
        UiFactory.Item(runtime, "RewardIcon", reward, new Vector2(RewardIconSize)).AddImage(Palette.Untinted, rewardIcon, raycastTarget: false).PreserveAspect = true;
        poster.rewardText = UiFactory.StackedLabel(runtime, "RewardAmount", reward, new Vector2(layout.Size.X / 3, layout.RewardHeight), "", TextStyles.RowValue);
        var veil = veiled ? UiFactory.Layer(runtime, "Veil", paper).OutOfLayout() : null;
        veil?.AddFrame(Palette.LockedVeil, Metrics.FaceRadius, 0, Palette.Ink, raycastTarget: false);
        var cross = UiFactory.Layer(runtime, "Cross", paper).OutOfLayout();
        cross.AddImage(Palette.Untinted, TavernArtKeys.BeatenCross, raycastTarget: false).PreserveAspect = true;
        cross.SetActive(false);
        poster.crossImage = cross;
        return (poster, veil);
    }
}
