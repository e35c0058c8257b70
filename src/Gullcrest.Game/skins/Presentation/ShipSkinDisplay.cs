using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Skins.Presentation;

/// <summary>The player's ship in the main scene wearing the equipped skin: the battle's deck and flag, and the transition's ship.</summary>
public sealed class ShipSkinDisplay : Component
{
    public Image? deckRenderer;
    public Image? wareHouseRenderer;
    public Image? decorationRenderer;

    private SkinManager? skinManager;

    protected override void OnCreate()
    {
        skinManager = ServiceLocator.Current!.Get<SkinManager>();
        skinManager.onSkinChanged += Show;
    }

    protected override void OnDestroy()
    {
        if (skinManager != null) skinManager.onSkinChanged -= Show;
    }

    private void Show(ShipSkin skin)
    {
        if (deckRenderer != null) deckRenderer.Sprite = skin.deckSprite;
        if (wareHouseRenderer != null) wareHouseRenderer.Sprite = skin.warehouseSprite;
        if (decorationRenderer != null) decorationRenderer.Sprite = skin.warehouseDecorationSprite;
    }
}
