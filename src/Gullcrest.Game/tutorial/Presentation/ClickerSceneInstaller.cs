using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>Registers the main scene's guidance that the tutorials look up: the hand's selector, the dialog and the dimming.</summary>
public sealed class ClickerSceneInstaller : ServiceInstaller
{
    public CursorButtonSelector? cursorButtonSelector;
    public TypeWriterTextDisplay? typeWriterTextDisplay;
    public BlockingActionDisplay? blockingActionDisplay;

    public override void InstallServices()
    {
        ServiceLocator.Register(cursorButtonSelector);
        ServiceLocator.Register(typeWriterTextDisplay);
        ServiceLocator.Register(blockingActionDisplay);
    }

    public override void UnInstallServices()
    {
        ServiceLocator.Unregister<CursorButtonSelector>();
        ServiceLocator.Unregister<TypeWriterTextDisplay>();
        ServiceLocator.Unregister<BlockingActionDisplay>();
    }
}
