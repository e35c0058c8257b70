/*
 * Plays the review prompt through the settings host as a player would: a world level or a direct
 * Build opens the popup, and buttons are clicked by name. The results are read from the gems, the
 * links opened, the saved usage record and the windows still open. Frames are played between a
 * trigger and its check, so that windows can open and close.
 */
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Services.Links;
using Gullcrest.Game.Settings.Presentation;
using Gullcrest.Game.Tutorial;

namespace Gullcrest.Game.Tests.Settings;

public sealed class ReviewPromptTests
{
    [Fact]
    public void A_yes_at_a_first_prompt_grants_the_gems_then_asks_for_the_rating_which_ends_the_prompts()
    {
        using var settings = new SettingsHost();
        var gems = settings.Registry.Get<PersistentCurrencies>().HardCurrency;
        var before = gems.Currency;

        settings.Registry.Get<ClickerLevelManager>().SetWorldLevel(ClickerReviewCheck.ShippedLevels[0], 1);
        settings.Host.Driver.Frames(2);
        settings.Click(ScriptReviewPopUp.YesButtonName);
        settings.Click(ScriptReviewPopUp.TakeRewardButtonName);
        settings.Host.Driver.RunFor(3);
        settings.Click(ScriptReviewPopUp.RateButtonName);
        settings.Host.Driver.Frames(2);

        Assert.Equal(before + 50, gems.Currency);
        Assert.Equal([BuildSettings.StorePage], settings.Links.Opened);
        Assert.False(settings.IsOpen(ScriptReviewPopUp.WindowName));
        // A new data manager reads the record from the data folder, so this checks what was saved
        // and not what the running game holds.
        var record = new ApplicationUseDataManager(settings.Host.Runtime.DataFolder, ApplicationUseDataManager.FileName).Data;
        Assert.Equal((false, 1), (record.reviewEnabled, record.timesRatingScreenPoppedUp));
        // The second configured level would bring the next prompt if rating had not switched
        // prompts off.
        settings.Registry.Get<ClickerLevelManager>().SetWorldLevel(ClickerReviewCheck.ShippedLevels[1], 1);
        settings.Host.Driver.Frames(2);
        Assert.False(settings.IsOpen(ScriptReviewPopUp.WindowName));
    }

    [Fact]
    public void A_yes_after_the_rewarded_prompts_goes_straight_to_the_rating_and_a_no_opens_the_feedback_mail()
    {
        using var settings = new SettingsHost();
        var check = settings.Host.Driver.Find("ReviewPrompt").GetComponent<ClickerReviewCheck>()!;
        // Marks the rewarded prompts as used up, so a yes skips the gems and leads straight to the
        // rating.
        check.PromptSchedule!.ShownCount = ScriptReviewPopUp.RewardedPrompts;

        ScriptReviewPopUp.Build(check.GameObject, check);
        settings.Host.Driver.Frames(2);
        settings.Click(ScriptReviewPopUp.YesButtonName);
        Assert.True(settings.IsOpen(ScriptReviewPopUp.RateButtonName));
        // Closing without rating opens no link and leaves the check enabled, unlike the no further
        // down.
        settings.Click(ScriptReviewPopUp.CloseButtonName);
        Assert.Empty(settings.Links.Opened);
        Assert.True(check.Enabled);

        ScriptReviewPopUp.Build(check.GameObject, check);
        settings.Host.Driver.Frames(2);
        settings.Click(ScriptReviewPopUp.NoButtonName);

        // Assert.Single returns the only element, so this also proves that the earlier yes and
        // close opened nothing.
        Assert.StartsWith("mailto:", Assert.Single(settings.Links.Opened));
        Assert.False(settings.Registry.Get<ApplicationUseDataManager>().Data.reviewEnabled);
        Assert.False(check.Enabled);
    }

    [Fact]
    public void A_prompt_level_reached_during_a_tutorial_prompts_once_the_tutorial_ends()
    {
        using var settings = new SettingsHost();
        var tutorials = settings.Registry.Get<TutorialsManager>();
        var levels = settings.Registry.Get<ClickerLevelManager>();
        tutorials.ActiveTutorial("first-tavern");

        levels.SetWorldLevel(ClickerReviewCheck.ShippedLevels[0], 1);
        // The level moves past the configured one while the tutorial runs, so the prompt has to be
        // remembered; the current level alone would no longer call for it.
        levels.SetWorldLevel(ClickerReviewCheck.ShippedLevels[0] + 1, 1);
        settings.Host.Driver.Frames(2);
        Assert.False(settings.IsOpen(ScriptReviewPopUp.WindowName));

        tutorials.ClearActiveTutorial();
        settings.Host.Driver.Frames(2);
        Assert.True(settings.IsOpen(ScriptReviewPopUp.WindowName));
    }
}
