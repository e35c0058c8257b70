/*
 * Presses the back key in a running game and checks which window each press closes and when the
 * game quits. SettingsHost sends the press and plays two frames, so the asserts see the windows
 * after they have reacted. The game time between two presses decides the end: after half a second
 * the second press quits, after one and a half it only closes the question.
 */
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Settings.Presentation;
using Gullcrest.Game.Upgrades.Presentation;

namespace Gullcrest.Game.Tests.Settings;

public sealed class BackKeyTests
{
    [Fact]
    public void Back_closes_a_page_then_the_window_then_the_open_menu_then_asks_and_a_second_press_quits()
    {
        using var settings = new SettingsHost();
        var registry = settings.Registry;
        // The crew menu opens first and the settings window after it, so back has to undo them in
        // reverse order.
        var skills = registry.Get<CrewSkillsMenu>();
        skills.Show(registry.Get<ClickerPlayer>().crewMembers[0]);
        settings.Host.Driver.Frames(2);
        settings.OpenSettings();
        settings.Click(SettingsWindowBuilder.StatisticsButtonName);

        settings.PressBack();
        Assert.True(settings.IsOpen("MainPage"));
        settings.PressBack();
        Assert.False(settings.IsOpen(SettingsWindowBuilder.WindowName));
        Assert.True(settings.IsOpen(CrewSkillsWindowBuilder.WindowName));

        settings.PressBack();
        Assert.False(settings.IsOpen(CrewSkillsWindowBuilder.WindowName));
        // One press takes one step: closing the last menu must not raise the exit question as
        // well.
        Assert.False(settings.IsOpen(ExitGameInput.ExitWindowName));

        settings.PressBack();
        Assert.True(settings.IsOpen(ExitGameInput.ExitWindowName));
        Assert.False(settings.Host.Runtime.QuitRequested);
        settings.Host.Driver.RunFor(0.5f);
        settings.PressBack();
        Assert.True(settings.Host.Runtime.QuitRequested);
    }

    [Fact]
    public void A_late_second_press_closes_the_question_and_its_yes_quits()
    {
        using var settings = new SettingsHost();

        settings.PressBack();
        settings.Host.Driver.RunFor(1.5f);
        settings.PressBack();
        Assert.False(settings.IsOpen(ExitGameInput.ExitWindowName));
        Assert.False(settings.Host.Runtime.QuitRequested);

        settings.PressBack();
        settings.Click(ExitGameInput.StayButtonName);
        Assert.False(settings.IsOpen(ExitGameInput.ExitWindowName));
        // Keeps the next press from following closely on the one before the stay button, so that
        // it opens a new question to answer with yes.
        settings.Host.Driver.RunFor(1.5f);
        settings.PressBack();
        settings.Click(ExitGameInput.QuitButtonName);
        Assert.True(settings.Host.Runtime.QuitRequested);
    }
}
