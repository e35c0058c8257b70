using Gullcrest.Engine.Interface;
using Gullcrest.Game.Core.Localization;

namespace Gullcrest.Game.Settings.Presentation;

/// <summary>How an on/off button of the settings window shows its state: its sprite and the "On"/"Off" caption, its first child.</summary>
public static class SwitchLook
{
    private const int OnTextId = 8;
    private const int OffTextId = 9;

    public static void Show(Button button, bool on)
    {
        if (button.TargetImage != null) button.TargetImage.Sprite = on ? button.DisabledSprite : button.PressedSprite;
        var label = button.GameObject.Children.Count > 0 ? button.GameObject.Children[0].GetComponent<Text>() : null;
        if (label != null) label.Content = LM.GetText(GlobalLanguageKeys.T_OPTIONS, on ? OnTextId : OffTextId);
    }
}
