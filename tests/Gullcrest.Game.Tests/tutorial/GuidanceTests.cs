/*
 * Tests the three aids that guide a player on screen: the typed dialog, the pointing hand and the
 * layer that lifts one item above the rest. Each test fetches the display under test as a service,
 * drives it directly without any tutorial, and plays frames and clicks through the host's driver.
 * What it checks is what the player would see: visible characters, the hand's target, and the
 * parent, place and scale of the lifted object.
 */
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Interface;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Tutorial.Presentation;
using Gullcrest.Game.Ui.Menus;

namespace Gullcrest.Game.Tests.Tutorial;

public class GuidanceTests : IDisposable
{
    private readonly TutorialScene scene = new();

    public void Dispose() => scene.Dispose();

    private static TypeWriterTextDisplay Dialog => TutorialScene.Service<TypeWriterTextDisplay>();

    private Text DialogText => scene.Host.Driver.Find("DialogText").GetComponent<Text>()!;

    [Fact]
    public void A_tap_finishes_the_typing_the_next_goes_on_and_the_caller_hears_once_the_box_is_out()
    {
        var done = 0;
        Dialog.ShowLocalizedTexts(["Tutorial_0", "Tutorial_1"], () => done++);
        scene.Host.Driver.RunFor(0.6f);
        // The range leaves out both ends, so the text must have begun and not yet finished;
        // otherwise the next click would not be testing a tap during typing.
        Assert.InRange(DialogText.MaxVisibleCharacters, 1, LM.GetText("Tutorial_0").Length - 1);

        scene.Host.Driver.Click("Dialog");
        Assert.True(Dialog.IsTextFullyVisible);
        Assert.Equal(LM.GetText("Tutorial_0"), DialogText.Content);
        scene.Host.Driver.RunFor(0.5f);
        scene.Host.Driver.Click("Dialog");
        scene.Host.Driver.Frame();
        Assert.Equal(LM.GetText("Tutorial_1"), DialogText.Content);

        using (var log = Log.Capture())
        {
            // The refused call carries its own callback, which would add 10. The final count of 1
            // shows that neither its texts nor its callback were taken up.
            Dialog.ShowLocalizedTexts(["Tutorial_2"], () => done += 10);
            Assert.Contains("Already Showing texts", log.Errors);
        }
        scene.Host.Driver.Click("Dialog");
        scene.Host.Driver.RunFor(0.5f);
        scene.Host.Driver.Click("Dialog");
        // The last click does not call back by itself; the count rises only while the box is
        // leaving, during the next second.
        Assert.Equal(0, done);
        scene.Host.Driver.RunFor(1);

        Assert.Equal(1, done);
        Assert.False(scene.Host.Driver.Find("Dialog").ActiveSelf);
    }

    [Fact]
    public void The_hand_points_at_the_tab_of_a_closed_menu_first_then_at_the_target_once_that_menu_is_open()
    {
        var selector = TutorialScene.Service<CursorButtonSelector>();
        var target = scene.Host.Driver.Find("BuyButton_skill-cannon-barrage").Transform;
        var changes = 0;
        selector.onSelectionChanged += () => changes++;

        selector.SelectTransform(target);
        Assert.Same(scene.Host.Driver.Find("SkillsTab").Transform, selector.CurrentTarget);
        scene.Host.Driver.Frames(5);
        // Five frames on the same target still count as one change, so listeners are not called
        // again on each frame.
        Assert.Equal(1, changes);

        scene.Host.Driver.Click("SkillsTab");
        scene.Host.Driver.RunFor(1);
        Assert.Same(target, selector.CurrentTarget);
        Assert.True(scene.Host.Driver.Find("Hand").ActiveSelf);

        selector.Deselect();
        Assert.False(scene.Host.Driver.Find("Hand").ActiveSelf);
    }

    [Fact]
    public void The_lifted_item_keeps_its_place_and_goes_back_where_it_came_from()
    {
        var blocking = TutorialScene.Service<BlockingActionDisplay>();
        var tab = scene.Host.Driver.Find("ShopTab");
        // Parent, index and rectangle are read before the lift, because SetItem changes the tab's
        // parent.
        var bar = tab.Parent!;
        var index = tab.SiblingIndex;
        var place = tab.Transform.WorldRect;
        var neighbour = scene.Host.Driver.Find("SkillsTab").Transform.WorldRect;

        blocking.SetItem(tab.Transform);
        scene.Host.Driver.Frame();
        Assert.Equal("Blocking", tab.Parent!.Name);
        Assert.Equal(place, tab.Transform.WorldRect);
        // ShopTabPlace holds the tab's old index in the bar, which keeps the neighbouring tab from
        // sliding into the gap.
        Assert.Equal(index, scene.Host.Driver.Find("ShopTabPlace").SiblingIndex);
        Assert.Equal(neighbour, scene.Host.Driver.Find("SkillsTab").Transform.WorldRect);

        blocking.ReturnActiveItemToOriginalParent();
        scene.Host.Driver.Frame();
        Assert.Same(bar, tab.Parent);
        Assert.Equal(index, tab.SiblingIndex);
        Assert.Equal(place, tab.Transform.WorldRect);
        Assert.False(scene.Host.Driver.Find("Blocking").ActiveSelf);
    }

    [Fact]
    public void A_lifted_tab_still_grows_as_its_menu_opens_and_keeps_that_size_when_put_back()
    {
        var blocking = TutorialScene.Service<BlockingActionDisplay>();
        var tab = scene.Host.Driver.Find("SkillsTab");
        var menu = scene.Tab("Skills").GetComponent<ButtonMenu>()!;

        blocking.SetItem(tab.Transform);
        scene.Host.Driver.Click("SkillsTab");
        // The second lets the growth finish while the tab is still lifted. Putting it back must
        // then keep the new scale rather than the one it had when SetItem was called.
        scene.Host.Driver.RunFor(1);
        Assert.Equal(new System.Numerics.Vector2(menu.bigButtonScale), tab.Transform.LocalScale);
        blocking.ReturnActiveItemToOriginalParent();

        Assert.Equal(new System.Numerics.Vector2(menu.bigButtonScale), tab.Transform.LocalScale);
        Assert.True(menu.GameObject.ActiveSelf);
    }
}
