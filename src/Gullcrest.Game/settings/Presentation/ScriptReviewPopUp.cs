/*
 * Runs the prompt as pages within one window: ShowPage swaps the message and buttons of a single
 * frame, and each button's handler shows the next page or closes the window. A yes leads to the
 * rating page, by way of a reward page while the prompt count is low; a no goes straight to the
 * mail. ClickerReviewCheck supplies the count and is switched off by the rate and no buttons.
 */
using System.Globalization;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Services.Links;
using Gullcrest.Game.Ui.Popups;

namespace Gullcrest.Game.Settings.Presentation;

/// <summary>
/// The review prompt: asks whether the voyage is fun; a yes thanks with gems at the first prompts and then asks
/// for a rating, a no opens a feedback mail. Either answer ends the prompts for good.
/// </summary>
public sealed class ScriptReviewPopUp : PopUp
{
    public const string WindowName = "ReviewPopUp";
    public const string YesButtonName = "ReviewYesButton";
    public const string NoButtonName = "ReviewNoButton";
    public const string TakeRewardButtonName = "ReviewTakeRewardButton";
    public const string RateButtonName = "ReviewRateButton";
    public const string CloseButtonName = "ReviewCloseButton";
    /// <summary>Prompts before this one offer gems for a yes; later ones ask for the rating at once.</summary>
    public const int RewardedPrompts = 3;

    private const string term_TextInitial = "RateUs_FirstText";
    private const string term_TextReward = "RateUs_TextYes";
    private const string term_TextReview = "RateUs_Rate";
    private const string termTakeReward = "RateUs_TakeReward";
    private const string termTitle = "UI_45";
    private const string termYes = "UI_19";
    private const string termNo = "UI_20";
    private const string termRate = "Options_7";
    private const string termClose = "UI_17";

    public int _rewardForRate = 50;
    /// <summary>
    /// Its schedule must exist before a button is pressed, since the count and SwitchOff both go
    /// through it.
    /// </summary>
    public ClickerReviewCheck? _newReview;

    private PopupFrame? frame;

    public static ScriptReviewPopUp Build(GameObject parent, ClickerReviewCheck check)
    {
        var root = parent.Runtime.CreateObject(WindowName, parent);
        var frame = PopupWindowBuilder.Build(root, LM.GetText(termTitle), "");
        var popUp = root.AddComponent(new ScriptReviewPopUp { _newReview = check });
        // The frame has to be set before UpdateScreen, because ShowPage writes into it.
        popUp.frame = frame;
        popUp.UpdateScreen();
        return popUp;
    }

    /// <summary>The first page: the question and the yes and no buttons.</summary>
    public void UpdateScreen() =>
        ShowPage(LM.GetText(term_TextInitial), (YesButtonName, termYes, true, YesButtom), (NoButtonName, termNo, false, NoButtom));

    public void YesButtom()
    {
        // The count is read when yes is pressed, not when the window is built. Counts 0 to 2 lead
        // to the reward page, 3 and above straight to the rating.
        if (_newReview!.PromptSchedule!.ShownCount < RewardedPrompts)
            ShowPage($"{LM.GetText(term_TextReward)}\n+{_rewardForRate.ToString(CultureInfo.InvariantCulture)}",
                (TakeRewardButtonName, termTakeReward, true, TakeRewardButtom));
        else ShowRatePage();
    }

    public void TakeRewardButtom()
    {
        // Gems are paid before the rating page opens, so they do not depend on a rating. Changing
        // the page also removes the reward button, so it cannot pay twice.
        ServiceLocator.Current!.Get<RewardSystem>().RewardHardCurrency(_rewardForRate);
        ShowRatePage();
    }

    public void ReviewButtom()
    {
        // Saves the end of the prompts before the store page opens, so it holds whether or not the
        // player actually rates.
        _newReview!.SwitchOff();
        ServiceLocator.Current!.Get<ILinkOpener>().Open(BuildSettings.StorePage);
        DestroyPopUp();
    }

    public void NoButtom()
    {
        _newReview!.SwitchOff();
        new SendMail(ServiceLocator.Current!.Get<ILinkOpener>()).EmailUs();
        DestroyPopUp();
    }

    public void DestroyPopUp() => Destroy();

    /// <summary>
    /// Close merely destroys the window without calling SwitchOff, so a player who says yes but
    /// does not rate leaves the schedule enabled.
    /// </summary>
    private void ShowRatePage() =>
        ShowPage(LM.GetText(term_TextReview), (RateButtonName, termRate, true, ReviewButtom), (CloseButtonName, termClose, false, DestroyPopUp));

    private void ShowPage(string message, params (string Name, string Caption, bool Confirm, Action OnClick)[] buttons)
    {
        frame!.Message.Content = message;
        // Clears the previous page's buttons first; otherwise they would stay clickable beside the
        // new ones, which are added in argument order.
        PopupWindowBuilder.ClearButtons(frame);
        foreach (var (name, caption, confirm, onClick) in buttons)
        {
            var button = confirm
                ? PopupWindowBuilder.AddConfirmButton(frame, name, LM.GetText(caption))
                : PopupWindowBuilder.AddDeclineButton(frame, name, LM.GetText(caption));
            button.OnClick += onClick;
        }
    }
}
