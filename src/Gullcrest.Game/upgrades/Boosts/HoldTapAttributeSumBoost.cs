using System.Collections;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Routines;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;

namespace Gullcrest.Game.Upgrades.Boosts;

/// <summary>
/// A sum boost that, while applied, carries its sum only as long as the finger is held on the playing field,
/// checked once a frame.
/// </summary>
public sealed class HoldTapAttributeSumBoost : PlayerAttributeSumBoost
{
    private ClickerPlayerAsyncProcessor? clickerPlayerAsyncProcessor;
    private Routine? holdCheck;

    /// <summary>Raised by every Enable (true) and Disable (false); the slice trail under the finger follows it.</summary>
    public event Action<bool>? OnSumCarried;

    /// <summary>Starts the once-a-frame hold check; a later playthrough start replaces it rather than adding another.</summary>
    public override void Initialize()
    {
        base.Initialize();
        holdCheck?.Stop();
        clickerPlayerAsyncProcessor = ServiceLocator.Current!.Get<ClickerPlayerAsyncProcessor>();
        holdCheck = clickerPlayerAsyncProcessor.StartRoutine(CheckHold(clickerPlayerAsyncProcessor.Runtime));
    }

    public override void Terminate()
    {
        base.Terminate();
        OnSumCarried = null;
    }

    protected override void Enable(int level)
    {
        base.Enable(level);
        OnSumCarried?.Invoke(true);
    }

    protected override void Disable(int level)
    {
        base.Disable(level);
        OnSumCarried?.Invoke(false);
    }

    private IEnumerator CheckHold(EngineRuntime runtime)
    {
        while (true)
        {
            if (CurrentLevel >= 1)
            {
                var input = runtime.Input;
                var holding = (input.TouchCount > 0 || input.PointerHeld) && !Utilities.IsPointerOverUIObject(runtime);
                if (!holding) Disable(CurrentLevel);
                else if (CurrentValue == 0) Enable(CurrentLevel);
            }
            yield return null;
        }
    }
}
