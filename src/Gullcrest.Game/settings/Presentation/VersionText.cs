using System.Globalization;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Localization;

namespace Gullcrest.Game.Settings.Presentation;

/// <summary>Shows the version a player quotes, the same that --version prints.</summary>
public sealed class VersionText : Component
{
    private const string termVersion = "UI_47";

    protected override void OnCreate()
    {
        if (GetComponent<Text>() is { } text) text.Content = string.Format(CultureInfo.InvariantCulture, LM.GetText(termVersion), GameVersion.Informational);
    }
}
