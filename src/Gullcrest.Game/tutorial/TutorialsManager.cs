using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tutorial;

/// <summary>Runs one tutorial at a time.</summary>
public sealed class TutorialsManager : IService
{
    public bool IsTutorialActive { get; private set; }
}
