using System.Collections;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Routines;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>
/// The tutorial's dialog: texts typed letter by letter into a box that slides in; a tap shows the whole text at
/// once, the next tap goes on, and after the last text the box slides out and the caller is told.
/// </summary>
public sealed class TypeWriterTextDisplay : Component, IService
{
    public float letterTime = 0.05f;
    public float delayToAllowContinue = 0.3f;
    public Text? text;
    public DialogBoxAnimation? animator;
    /// <summary>Shown once the player may go on.</summary>
    public GameObject? continueHint;
    public bool showingTexts;
    public bool shouldContinue;

    private Routine? sequence;
    private Routine? letters;

    public bool IsTextFullyVisible => text!.MaxVisibleCharacters < 0 || text.MaxVisibleCharacters >= text.CharacterCount;

    public void ShowLocalizedTexts(IReadOnlyList<string> keys, Action onComplete)
    {
        if (showingTexts)
        {
            Log.Error("Already Showing texts");
            return;
        }
        StopAllRoutines();
        shouldContinue = false;
        var texts = keys.Select(LM.GetText).ToArray();
        sequence = StartRoutine(Sequence(texts, onComplete));
    }

    /// <summary>Bound to a tap on the dialog.</summary>
    public void ShowNextText()
    {
        if (!showingTexts) return;
        if (!IsTextFullyVisible) text!.MaxVisibleCharacters = -1;
        else shouldContinue = true;
    }

    private IEnumerator Sequence(string[] texts, Action onComplete)
    {
        showingTexts = true;
        text!.Content = "";
        continueHint?.SetActive(false);
        animator!.Enter();
        yield return Wait.Frame;
        while (animator.State != DialogBoxState.Idle) yield return Wait.Frame;
        foreach (var line in texts)
        {
            shouldContinue = false;
            letters = StartRoutine(TypeLetters(line));
            while (letters.IsRunning) yield return Wait.Frame;
            continueHint?.SetActive(true);
            while (!shouldContinue) yield return Wait.Frame;
            continueHint?.SetActive(false);
        }
        animator.Exit();
        showingTexts = false;
        while (animator.State != DialogBoxState.Outside) yield return Wait.Frame;
        onComplete();
    }

    private IEnumerator TypeLetters(string line)
    {
        text!.Content = line;
        text.MaxVisibleCharacters = 0;
        var letterWait = Wait.UnscaledSeconds(letterTime);
        while (!IsTextFullyVisible)
        {
            text.MaxVisibleCharacters++;
            yield return letterWait;
        }
        text.MaxVisibleCharacters = -1;
        yield return Wait.UnscaledSeconds(delayToAllowContinue);
    }
}
