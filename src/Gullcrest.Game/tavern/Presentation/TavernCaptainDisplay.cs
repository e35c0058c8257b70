using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;

namespace Gullcrest.Game.Tavern.Presentation;

/// <summary>
/// The captain in the tavern swings at every press on the fight while it runs. Only presentation: the damage
/// comes from the hit areas the press lands on.
/// </summary>
public sealed class TavernCaptainDisplay : CaptainDisplay
{
    private TavernFlowManager flow = null!;

    protected override void OnCreate()
    {
        flow = ServiceLocator.Current!.Get<TavernFlowManager>();
        base.OnCreate();
    }

    protected override void Update()
    {
        if (Runtime.Input.PointerDown && Utilities.IsPointerOverUIObject(Runtime) && !flow.Paused && !flow.FightEnded)
        {
            OnTap();
            if (slash != null) slash.Transform.AnchoredPosition = Runtime.Input.PointerPosition;
        }
        base.Update();
    }
}
