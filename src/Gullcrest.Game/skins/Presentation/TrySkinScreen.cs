using Gullcrest.Engine.Interface;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Ui.Popups;

namespace Gullcrest.Game.Skins.Presentation;

/// <summary>A skin not yet won, shown on the ship as it would look: the whole ship, its deck and its flag.</summary>
public sealed class TrySkinScreen : PopUp
{
    public Image? deckRenderer;
    public Image? warehouseRenderer;
    public Image? decorationRenderer;
    public Text? nameText;
    public Text? effectText;

    public void Initialize(ShipSkin skin)
    {
        if (deckRenderer != null) deckRenderer.Sprite = skin.deckSprite;
        if (warehouseRenderer != null) warehouseRenderer.Sprite = skin.warehouseSprite;
        if (decorationRenderer != null) decorationRenderer.Sprite = skin.warehouseDecorationSprite;
        if (nameText != null) nameText.Content = LM.GetText(skin.nameKey);
        if (effectText != null) effectText.Content = SkinEffectText.Of(skin);
    }
}
