using System.Collections;
using System.Text.Json.Serialization;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Routines;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;

namespace Gullcrest.Game.Upgrades.Boosts;

/// <summary>The trail drawn under the finger while a hold-tap boost carries its sum.</summary>
public interface ISliceTrail
{
    void PauseTrail();

    void ResumeTrail();
}

/// <summary>
/// A sum boost that, while applied, carries its sum only as long as the finger is held on the playing field,
/// checked once a frame.
/// </summary>
public sealed class HoldTapAttributeSumBoost : PlayerAttributeSumBoost
{
    /// <summary>Template of the trail object; its root or a child has an <see cref="ISliceTrail"/>.</summary>
    [JsonIgnore] public Prefab? sliceTrailTemplate;

    [JsonIgnore] public ISliceTrail? sliceAnimation;

    private ClickerPlayerAsyncProcessor? clickerPlayerAsyncProcessor;
    private Routine? holdCheck;

    /// <summary>Starts the once-a-frame hold check; a later playthrough start replaces it rather than adding another.</summary>
    public override void Initialize()
    {
        base.Initialize();
        holdCheck?.Stop();
        clickerPlayerAsyncProcessor = ServiceLocator.Current!.Get<ClickerPlayerAsyncProcessor>();
        holdCheck = clickerPlayerAsyncProcessor.StartRoutine(CheckHold(clickerPlayerAsyncProcessor.Runtime));
    }

    protected override void Enable(int level)
    {
        base.Enable(level);
        if (sliceAnimation != null) sliceAnimation.ResumeTrail();
        else if (sliceTrailTemplate != null && clickerPlayerAsyncProcessor != null)
            sliceAnimation = clickerPlayerAsyncProcessor.Runtime.Instantiate(sliceTrailTemplate).GetComponentInChildren<ISliceTrail>();
    }

    protected override void Disable(int level)
    {
        base.Disable(level);
        sliceAnimation?.PauseTrail();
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
