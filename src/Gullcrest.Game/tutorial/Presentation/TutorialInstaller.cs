/*
 * Publishes three guidance components through the ServiceLocator and withdraws them again, so that
 * steps such as ShowTextsStep can fetch them by type. The fields must be filled before
 * InstallServices runs, as TutorialSceneBuilder does when it creates the installer.
 */
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>Registers the guidance the tutorials look up: the hand's selector, the dimming and the dialog.</summary>
public sealed class TutorialInstaller : ServiceInstaller
{
    public CursorButtonSelector? cursorButtonSelector;
    public BlockingActionDisplay? blockingActionDisplay;
    public TypeWriterTextDisplay? typeWriterTextDisplay;

    public override void InstallServices()
    {
        ServiceLocator.Register(cursorButtonSelector);
        ServiceLocator.Register(blockingActionDisplay);
        ServiceLocator.Register(typeWriterTextDisplay);
    }

    public override void UnInstallServices()
    {
        ServiceLocator.Unregister<CursorButtonSelector>();
        ServiceLocator.Unregister<BlockingActionDisplay>();
        ServiceLocator.Unregister<TypeWriterTextDisplay>();
    }
}
