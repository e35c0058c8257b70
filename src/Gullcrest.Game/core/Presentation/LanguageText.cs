using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Localization;

namespace Gullcrest.Game.Core.Presentation;

/// <summary>Fills the text of its object from a key, or a screen name and number, when it is created.</summary>
public sealed class LanguageText : Component
{
    public string SCREEN = "";
    public int ID = -1;
    public string extraCharacters = "";

    protected override void OnCreate()
    {
        if (string.IsNullOrEmpty(SCREEN)) Log.Warning("!!!!!Falta indicar el nombre de la SCREEN en: " + Name + "!!!!!!");
        var text = (ID == -1 ? LM.GetText(SCREEN) : LM.GetText(SCREEN, ID)) + extraCharacters;
        if (GetComponent<Text>() is { } element) element.Content = text;
    }
}
