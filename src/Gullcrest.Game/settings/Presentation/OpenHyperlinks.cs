using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Services.Links;

namespace Gullcrest.Game.Settings.Presentation;

/// <summary>A link in a text: a tap on the text opens it, if it is a web or mail link.</summary>
public sealed class OpenHyperlinks : Component
{
    public string linkId = "";

    protected override void OnCreate()
    {
        if (GetComponent<Button>() is { } button) button.OnClick += Open;
    }

    public void Open()
    {
        Log.Info($"id: {linkId}, text: {GetComponent<Text>()?.Content}");
        ServiceLocator.Current!.Get<ILinkOpener>().Open(linkId);
    }
}
