/*
 * Drives the main scene through a headless host to check the crew skills window, a single active
 * skill row and the row that refreshes all skills. The constructor starts the scene and Dispose
 * ends it, and since xUnit builds a new instance per test, each test works on its own host. The
 * tests take the model from Hub and the service locator, change it by pointer presses or direct
 * calls, and read texts, colours and button states back from objects found by name. Where the
 * display follows a state change only on a later frame, the test runs that frame before it looks.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;
using Gullcrest.Game.Tests.Clicker;
using Gullcrest.Game.Ui.Confirmations;
using Gullcrest.Game.Upgrades.Crew;
using Gullcrest.Game.Upgrades.Presentation;

namespace Gullcrest.Game.Tests.Upgrades.Presentation;

/// <summary>The crew skills window opened from a crew row, and the fire and refresh buttons of the skill rows.</summary>
public class CrewSkillsAndActiveSkillRowTests : IDisposable
{
    private readonly GameTestHost host = new(random: new ScriptedRandom(0.1f));

    public CrewSkillsAndActiveSkillRowTests() => host.StartToMainScene();

    public void Dispose() => host.Dispose();

    private static ClickerPlayer Hub => ServiceLocator.Current!.Get<ClickerPlayer>();

    /// <summary>
    /// Looks up the row by item ID first and the part inside it second, because part names such as
    /// SkillButton are shared between rows. A part that is missing comes back as null and fails in
    /// the caller.
    /// </summary>
    private GameObject Part(string rowItem, string part) => host.Driver.Find("ShopRow_" + rowItem).Find(part)!;

    private string EntryText(string name) => host.Driver.Find(name).GetComponent<Text>()!.Content;

    private Image EntryIcon(int index) => host.Driver.Find("CrewSkillEntry" + index).Find("SkillIcon")!.GetComponent<Image>()!;

    [Fact]
    public void A_crew_rows_icon_opens_its_skills_with_unlock_levels_and_marks_the_reached_ones()
    {
        var crew = Hub.crewMembers[0];
        var window = host.Driver.Find(CrewSkillsWindowBuilder.WindowName);
        Assert.False(window.ActiveInHierarchy);
        // The tap goes to the icon's place on screen, not to a component, so the icon has to be
        // reachable by the pointer for the window to open.
        host.Driver.Tap(Part(crew.ID, "Icon").Transform.WorldRect.Center);
        host.Driver.Frames(2);
        Assert.True(window.ActiveInHierarchy);
        Assert.Equal(LM.GetText(crew.itemLanguageKey), EntryText("CrewSkillsName"));

        // The key of each pair is the unlock level and the value holds the skills of that level.
        // Entries 0 and 1 of the window are checked against the first skill of the first two
        // pairs.
        var first = crew.skills.GetAt(0);
        var second = crew.skills.GetAt(1);
        Assert.Equal(LM.GetText(first.Value[0].nameKey), EntryText("SkillName0"));
        Assert.Contains(first.Value[0].effectText, EntryText("SkillDescription0"));
        Assert.Equal(string.Format(LM.GetText("SkillsTexts_201"), first.Key), EntryText("SkillStatus0"));
        // Opaque black marks a skill whose level is not reached yet; a reached one turns white
        // below.
        Assert.Equal(new Color(0, 0, 0, 1), EntryIcon(0).Color);

        // The level changes while the window is open and no frame runs before the checks, so the
        // entries must update on the change itself. Setting exactly the first key also shows that
        // the unlock level counts as reached, while the second entry stays locked.
        crew.SetLevel(first.Key);
        Assert.Equal(LM.GetText("SkillsTexts_202"), EntryText("SkillStatus0"));
        Assert.Equal(Color.White, EntryIcon(0).Color);
        Assert.Equal(new Color(0, 0, 0, 1), EntryIcon(1).Color);
        Assert.Equal(string.Format(LM.GetText("SkillsTexts_201"), second.Key), EntryText("SkillStatus1"));

        host.Driver.Click(CrewSkillsWindowBuilder.CloseButtonName);
        host.Driver.Frames(2);
        Assert.False(window.ActiveInHierarchy);
    }

    [Fact]
    public void The_crew_skills_list_scrolls_down_to_its_last_entry_and_opens_at_its_top_again()
    {
        var icon = Part(Hub.crewMembers[0].ID, "Icon").Transform.WorldRect.Center;
        host.Driver.Tap(icon);
        host.Driver.Frames(2);
        var view = host.Driver.Find("CrewSkillsList").GetComponent<ScrollView>()!;
        // Entries are numbered from zero, so the last one is Entries - 1. It must start outside
        // the view, or the scrolling below would prove nothing.
        var last = host.Driver.Find("CrewSkillEntry" + (CrewSkillsWindowBuilder.Entries - 1)).Transform;
        Assert.False(view.Transform.WorldRect.Contains(last.WorldRect.Center));

        // The offset is far beyond the content on purpose: the view has to clamp it to its end,
        // otherwise the last entry would be scrolled out of sight.
        view.ScrollTo(new System.Numerics.Vector2(0, float.MaxValue));
        Assert.True(view.Transform.WorldRect.Contains(last.WorldRect.Center));

        host.Driver.Click(CrewSkillsWindowBuilder.CloseButtonName);
        host.Driver.Frames(2);
        host.Driver.Tap(icon);
        host.Driver.Frames(2);
        // The list was left at its end when the window closed, so a zero offset here can only come
        // from opening it again.
        Assert.Equal(0, view.Offset.Y);
    }

    [Fact]
    public void A_skill_row_fires_its_skill_shows_the_time_left_and_ends_the_cooldown_for_gems()
    {
        var skill = Hub.activeSkills[0];
        host.Driver.Click("SkillsTab");
        host.Driver.Frames(3);
        var money = ServiceLocator.Current!.Get<ClickerPlayerMoney>();
        // The gold is exactly the price of level 1, which is enough to buy it.
        money.SetMoney(skill.GetCost(1));
        host.Driver.Find("SkillsList").GetComponent<ScrollView>()!.ScrollTo(System.Numerics.Vector2.Zero);
        var skillButton = Part(skill.ID, "SkillButton");
        Assert.False(skillButton.ActiveSelf);
        host.Driver.Click("BuyButton_" + skill.ID);
        Assert.Equal(1, skill.Level);
        Assert.True(skillButton.ActiveSelf);

        host.Driver.Tap(skillButton.Transform.WorldRect.Center);
        Assert.True(skill.EffectActive);
        Assert.False(skillButton.GetComponent<Button>()!.Interactable);
        // Both sides are read with no frame between them, so the text must already match the
        // remaining time.
        Assert.Equal(Utilities.FloatToMinuteString((float)skill.RemainingDuration), skillButton.Find("Time")!.GetComponent<Text>()!.Content);

        // The limit is the skill's own duration plus two seconds of slack, so it keeps fitting if
        // the duration changes.
        host.Driver.RunUntil(() => skill.CoolingDown, (float)skill.duration.Value + 2, "the cooldown");
        host.Driver.Frame();
        var refresh = skillButton.Find("RefreshButton")!;
        Assert.True(refresh.ActiveSelf);
        Assert.Equal(Utilities.ParseNumber(skill.refreshCost), refresh.Find("RefreshCost")!.GetComponent<Text>()!.Content);
        var gems = ServiceLocator.Current!.Get<PersistentCurrencies>().HardCurrency;
        gems.SetCurrency(100);
        host.Driver.Tap(refresh.Transform.WorldRect.Center);
        host.Driver.Frame();
        // The tap on refresh only asks; the skill stays unrefreshed and the gems stay unspent
        // until the confirm button is pressed.
        Assert.False(skill.Refreshed);
        host.Driver.Click(ConfirmationWindow.ConfirmButtonName);
        Assert.True(skill.Refreshed);
        Assert.Equal(100 - skill.refreshCost, gems.Currency);
        Assert.False(refresh.ActiveSelf);
        Assert.True(skillButton.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void The_skill_rows_say_what_each_skill_does_now_and_the_refresh_all_row_opens_once_enough_skills_cool()
    {
        var first = Hub.activeSkills[0];
        var second = Hub.activeSkills[1];
        host.Driver.Click("SkillsTab");
        host.Driver.Frames(3);
        var current = Part(first.ID, "CurrentEffect").GetComponent<Text>()!;
        Assert.Equal("", current.Content);
        first.SetLevel(2);
        second.SetLevel(1);
        // No frame runs after SetLevel, so the effect text has to follow the level change
        // directly. It was blank at level 0.
        Assert.Equal(first.GetEffectText(2), current.Content);

        var refreshAllRow = host.Driver.Find(ShopInfoBuilder.RefreshAllName);
        var refreshAll = refreshAllRow.GetComponent<Button>()!;
        var offer = refreshAllRow.GetComponent<RefreshAllActiveSkillsButton>()!.offer;
        // Pins the threshold the steps below depend on: one cooling skill must be too few and two
        // must be enough.
        Assert.Equal(2, offer.minSkillsToEnable);
        first.Active();
        host.Driver.RunUntil(() => first.CoolingDown, (float)first.duration.Value + 2, "the first cooldown");
        host.Driver.Frame();
        Assert.False(refreshAll.Interactable);
        // The first skill has to be still cooling when the second one's effect ends, so its
        // cooldown must outlast that duration, or the button would not open.
        second.Active();
        host.Driver.RunUntil(() => second.CoolingDown, (float)second.duration.Value + 2, "the second cooldown");
        host.Driver.Frame();
        Assert.True(refreshAll.Interactable);

        var gems = ServiceLocator.Current!.Get<PersistentCurrencies>().HardCurrency;
        gems.SetCurrency(100);
        host.Driver.Find("SkillsList").GetComponent<ScrollView>()!.ScrollTo(new System.Numerics.Vector2(0, float.MaxValue));
        host.Driver.Frame();
        host.Driver.Tap(refreshAll.Transform.WorldRect.Center);
        host.Driver.Click(ConfirmationWindow.ConfirmButtonName);
        Assert.True(first.Refreshed);
        Assert.True(second.Refreshed);
        // One payment of the offer's cost covers both skills. With neither cooling any more, the
        // button closes again on the next frame.
        Assert.Equal(100 - offer.cost, gems.Currency);
        host.Driver.Frame();
        Assert.False(refreshAll.Interactable);
    }
}
