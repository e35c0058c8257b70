/*
 * Starts the game for the settings tests and swaps its link opener and file dialogs for doubles
 * the tests can read and steer. Its helpers click or press and then play two frames, so a caller
 * can assert straight away. Disposing it disposes the game.
 */
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Services.Dialogs;
using Gullcrest.Game.Services.Links;
using Gullcrest.Game.Settings.Presentation;

namespace Gullcrest.Game.Tests.Settings;

/// <summary>The game up to the main scene, with the links it opens recorded rather than handed to the desktop.</summary>
internal sealed class SettingsHost : IDisposable
{
    /// <summary>
    /// The property initialisers have already run, so Host, Links and Dialogs exist here. The game
    /// must start first, because its own services have to be registered before they can be
    /// replaced.
    /// </summary>
    public SettingsHost()
    {
        Host.StartToMainScene();
        Registry.Unregister<ILinkOpener>();
        Registry.Register<ILinkOpener>(Links);
        Registry.Unregister<IFileDialogs>();
        Registry.Register<IFileDialogs>(Dialogs);
    }

    public GameTestHost Host { get; } = new();
    public RecordingLinkOpener Links { get; } = new();
    public ScriptedFileDialogs Dialogs { get; } = new();
    public ServiceLocator Registry => ServiceLocator.Current!;

    public void OpenSettings()
    {
        Host.Driver.Click(SettingsWindowHost.GearButtonName);
        Host.Driver.Frames(2);
    }

    public void Click(string button)
    {
        Host.Driver.Click(button);
        Host.Driver.Frames(2);
    }

    public void PressBack()
    {
        Host.Runtime.Input.PressBack();
        Host.Driver.Frames(2);
    }

    /// <summary>
    /// A missing, destroyed or inactive object counts as closed, including one whose parent is
    /// inactive.
    /// </summary>
    public bool IsOpen(string name) => Host.Driver.TryFind(name) is { IsDestroyed: false, ActiveInHierarchy: true };

    public void Dispose() => Host.Dispose();
}

/// <summary>
/// Asks the real LinkPolicy first, so a link found in Opened has also passed the policy; a refused
/// one returns false and leaves no trace.
/// </summary>
internal sealed class RecordingLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = new();

    public bool Open(string link)
    {
        if (LinkPolicy.Allowed(link) == null) return false;
        Opened.Add(link);
        return true;
    }
}

/// <summary>A desktop whose dialogs answer as the test says; by default it has none.</summary>
internal sealed class ScriptedFileDialogs : IFileDialogs
{
    /// <summary>
    /// While this is null the choosers return no task at all. Once set, both return its task, which
    /// stays pending until the test sets a result; a null result means cancelled.
    /// </summary>
    public TaskCompletionSource<string?>? Answer { get; set; }

    public Task<string?>? ChooseFolder(string title) => Answer?.Task;

    public Task<string?>? ChooseArchive(string title) => Answer?.Task;
}
