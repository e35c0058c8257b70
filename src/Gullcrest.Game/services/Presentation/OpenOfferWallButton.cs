/*
 * Passes a button press on to the OfferWallManager that OnCreate fetched. Without a Button on the
 * same object nothing is subscribed, and only a direct call to Press has an effect.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Services.Ads;

namespace Gullcrest.Game.Services.Presentation;

/// <summary>The button that used to open the offer wall.</summary>
public sealed class OpenOfferWallButton : Component
{
    private OfferWallManager? offerWallManager;

    protected override void OnCreate()
    {
        offerWallManager = ServiceLocator.Current!.Get<OfferWallManager>();
        if (GetComponent<Button>() is { } button) button.OnClick += Press;
    }

    public void Press() => offerWallManager!.ShowOfferWall();
}
