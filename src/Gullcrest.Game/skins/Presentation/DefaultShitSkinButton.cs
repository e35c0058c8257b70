/*
 * Keeps the default skin's row showing either its worn button or its wear button, by comparing its
 * skin with the one SkinManager has equipped. Creation fetches the manager and subscribes to skin
 * changes; those changes, enabling the row and a tap on the wear button lead to the same refresh.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Skins.Presentation;

/// <summary>The default skin's buttons: it is always there to wear, so there is no level to look at.</summary>
public sealed class DefaultShitSkinButton : Component
{
    public ShipSkin? skin;
    public Button? equipedButton;
    public Button? equipButton;

    private SkinManager? skinManager;

    protected override void OnCreate()
    {
        skinManager = ServiceLocator.Current!.Get<SkinManager>();
        skinManager.onSkinChanged += RefreshOnChange;
        if (equipButton != null) equipButton.OnClick += Equip;
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy()
    {
        if (skinManager != null) skinManager.onSkinChanged -= RefreshOnChange;
    }

    private void RefreshOnChange(ShipSkin _) => Refresh();

    private void Refresh()
    {
        // A hidden row is left as it was, so OnEnable has to repeat the refresh.
        if (!GameObject.ActiveInHierarchy || skinManager == null || skin == null) return;
        var equiped = skinManager.EquipedSkin == skin;
        equipedButton?.GameObject.SetActive(equiped);
        equipButton?.GameObject.SetActive(!equiped);
    }

    public void Equip()
    {
        if (skin == null) return;
        skinManager!.EquipSkin(skin);
        Refresh();
    }
}
