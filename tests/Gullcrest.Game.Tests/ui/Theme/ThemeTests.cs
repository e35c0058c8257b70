/*
 * Checks the size rules for text, first on the TextStyle constructor and then on the texts of the
 * running main scene. The scene test opens extra windows, runs a frame and walks the object tree
 * from the scene's roots to gather the Text components.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Ui.Confirmations;
using Gullcrest.Game.Ui.Theme;
using Gullcrest.Game.Upgrades.Presentation;

namespace Gullcrest.Game.Tests.Ui.Theme;

public class ThemeTests
{
    /// <summary>
    /// The rows are a size below the minimum, a shrink floor above the size, and a floor of zero,
    /// which is refused too and so cannot stand for having no floor.
    /// </summary>
    [Theory]
    [InlineData(TextStyles.MinimumSize - 1, null)]
    [InlineData(TextStyles.MinimumSize, TextStyles.MinimumSize + 1)]
    [InlineData(TextStyles.MinimumSize, 0f)]
    public void A_style_smaller_than_the_minimum_or_shrinking_past_its_own_size_is_refused(float size, float? floor)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new TextStyle(size, Palette.Ink, shrinkFloor: floor));
    }

    [Fact]
    public void Every_text_of_the_main_scene_is_at_least_the_minimum_size_and_shrinks_no_further_than_its_style_allows()
    {
        using var host = new GameTestHost();
        host.StartToMainScene();
        // Every row, the crew skills window and a confirmation are built too, so their texts are in the scene.
        var registry = ServiceLocator.Current!;
        registry.Get<ClickerPlayerMoney>().SetMoney(1e300);
        registry.Get<CrewSkillsMenu>().Show(registry.Get<ClickerPlayer>().crewMembers[0]);
        host.Runtime.Instantiate(ConfirmationWindow.Template("Title", "Message"));
        host.Driver.Frame();

        var texts = host.Runtime.Scenes.ActiveScene.Roots.SelectMany(Texts).ToList();

        // These three lookups prove that the skills window, the confirmation and a late crew row
        // were really built; without them the size check could pass on a scene that lacks those
        // texts.
        Assert.Contains(texts, text => text.Name == "SkillName0");
        Assert.Contains(texts, text => text.Name == "MessageText");
        Assert.Contains(texts, text => text.Name == "Name" && text.Content == LM.GetText("CrewMemberNames_30"));
        Assert.All(texts, text =>
        {
            Assert.True(text.FontSize >= TextStyles.MinimumSize, $"\"{text.Name}\" is {text.FontSize} canvas units high.");
            Assert.InRange(text.MinFontSize, TextStyles.TabLabelFloor, text.FontSize);
        });
    }

    /// <summary>
    /// Yields an object's own texts first and then descends into its children, to any depth.
    /// </summary>
    private static IEnumerable<Text> Texts(GameObject root) =>
        root.Components.OfType<Text>().Concat(root.Children.SelectMany(Texts));
}
