/*
 * Runs two complete games in one process, each on its own thread, and checks that what code
 * reaches through static members stays separate per game. Each thread sets up its game with a
 * different language and culture, notes the registry and sound player it got, and waits at a
 * shared barrier. Past the barrier both have written their values, so thirty more frames and a
 * second look would show one game's state leaking into the other.
 */
using System.Globalization;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core.Audio;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;

namespace Gullcrest.Game.Tests.Core.Services;

public class GameInstanceTests
{
    private static readonly TimeSpan BarrierTimeout = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task Two_games_running_side_by_side_keep_their_own_registry_texts_language_culture_and_sound_player()
    {
        using var bothSetUp = new Barrier(2);

        await Task.WhenAll(
            OnItsOwnThread(() => Play(LM.LANGUAGE.GERMAN, "de", "de-DE", bothSetUp)),
            OnItsOwnThread(() => Play(LM.LANGUAGE.RUSSIAN, "ru", "ru-RU", bothSetUp)));
    }

    /// <summary>
    /// LongRunning asks for a dedicated thread, so a game blocked at the barrier does not hold a
    /// pool thread.
    /// </summary>
    private static Task OnItsOwnThread(Action play) => Task.Factory.StartNew(play, TaskCreationOptions.LongRunning);

    /// <summary>Sets up one game, waits until the other has set up its own, then checks nothing was overwritten.</summary>
    private static void Play(LM.LANGUAGE language, string languageCode, string culture, Barrier bothSetUp)
    {
        using var host = new GameTestHost();
        host.StartToMainScene();
        host.Runtime.Scenes.PersistentScene.Find("ProjectContext")!.GetComponent<LM>()!.SetLanguage(language);
        Utilities.Culture = CultureInfo.GetCultureInfo(culture);
        var registry = ServiceLocator.Current;
        var audio = AudioManager.instance;
        // Loaded afresh and translated by explicit code, so the expected caption does not depend
        // on the LM state under test.
        var levelCaption = TextTable.Load(Path.Join(GameTestHost.ContentRoot, "text")).Translate(languageCode, "UI_25");

        // SignalAndWait returns false on timeout, so a game that died during set-up fails its
        // partner here instead of hanging it.
        Assert.True(bothSetUp.SignalAndWait(BarrierTimeout), "the other game never finished setting up");
        host.Driver.Frames(30);

        Assert.Same(registry, ServiceLocator.Current);
        Assert.Same(host.Runtime, ServiceLocator.Current!.Get<ClickerPlayer>().Runtime);
        Assert.Same(host.Runtime, AudioManager.instance?.Runtime);
        Assert.Same(audio, AudioManager.instance);
        Assert.Equal(language, LM.selectedLanguage);
        Assert.Equal(levelCaption, LM.GetText("UI_25"));
        Assert.Equal(culture, Utilities.Culture.Name);
    }
}
