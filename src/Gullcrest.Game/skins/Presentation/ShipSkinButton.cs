/*
 * Ties one skin's row to the skin and to SkinManager. Creation fills in the picture and name once
 * and subscribes to two events: a change of the equipped skin updates the buttons and the effect
 * text, while a change of fragments updates the level display too. Buttons and level are skipped
 * while the row is hidden, and OnEnable catches up on them. Equipping goes through SkinManager,
 * and trying on opens a separate screen from the template.
 */
using System.Globalization;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Skins.Presentation;

/// <summary>
/// One skin in the skins list: its picture and name, the level reached and the fragments towards the next, what
/// it does, and one of three buttons: worn, wear it, or try it on while it has no level yet.
/// </summary>
public sealed class ShipSkinButton : Component
{
    public const string MaxedText = "MAX";

    public ShipSkin? skin;
    public Image? previewImage;
    public Text? nameText;
    public Text? progressText;
    public Text? effectText;
    public GameObject[] levelDisplays = Array.Empty<GameObject>();
    public Image? levelSlider;
    public Button? equipedButton;
    public Button? equipButton;
    public Button? tryButton;
    public Prefab? trySkinScreenTemplate;

    private SkinManager? skinManager;

    /// <summary>
    /// Fails with the row's name when no skin was assigned, rather than with a bare null reference
    /// later.
    /// </summary>
    private ShipSkin Skin => skin ?? throw new InvalidOperationException($"The skin button \"{GameObject.Name}\" has no skin.");

    protected override void OnCreate()
    {
        skinManager = ServiceLocator.Current!.Get<SkinManager>();
        if (previewImage != null) previewImage.Sprite = Skin.preview;
        if (nameText != null) nameText.Content = LM.GetText(Skin.nameKey);
        skinManager.onSkinChanged += RefreshOnSkinChange;
        Skin.onFragmentAmountChanged += RefreshAll;
        if (equipButton != null) equipButton.OnClick += Equip;
        if (tryButton != null) tryButton.OnClick += Try;
    }

    protected override void OnEnable() => RefreshAll();

    protected override void OnDestroy()
    {
        if (skinManager != null) skinManager.onSkinChanged -= RefreshOnSkinChange;
        // Reads the field, not the property, because the property would throw here for a row
        // without a skin.
        if (skin != null) skin.onFragmentAmountChanged -= RefreshAll;
    }

    private void RefreshAll()
    {
        RefreshButtons();
        RefreshEffects();
        RefreshLevel();
    }

    /// <summary>A skin taken off shows its first level's effect again, and the one put on its own level's.</summary>
    private void RefreshOnSkinChange(ShipSkin _)
    {
        // The level display is left out: it depends on fragments, which have their own event.
        RefreshButtons();
        RefreshEffects();
    }

    private void RefreshLevel()
    {
        if (!GameObject.ActiveInHierarchy) return;
        var level = Skin.Level;
        if (levelSlider != null) levelSlider.FillAmount = Skin.Progress;
        if (progressText != null)
            progressText.Content = Skin.Maxed
                ? MaxedText
                : Skin.FragmentsIntoLevel.ToString(CultureInfo.InvariantCulture) + "/" + Skin.NextLevelCost.ToString(CultureInfo.InvariantCulture);
        // At level 2 the displays 0 and 1 are on and the rest off; at level 0 none is on.
        for (var i = 0; i < levelDisplays.Length; i++) levelDisplays[i].SetActive(i < level);
    }

    private void RefreshButtons()
    {
        if (!GameObject.ActiveInHierarchy || skinManager == null) return;
        var equiped = skinManager.EquipedSkin == Skin;
        equipedButton?.GameObject.SetActive(equiped);
        // For a skin not worn, level 0 offers the try button and level 1 or more the wear button,
        // so the two conditions must stay opposites. A worn skin hides both.
        tryButton?.GameObject.SetActive(!equiped && Skin.Level <= 0);
        equipButton?.GameObject.SetActive(!equiped && Skin.Level > 0);
    }

    private void RefreshEffects()
    {
        if (effectText != null) effectText.Content = SkinEffectText.Of(Skin);
    }

    public void Equip()
    {
        skinManager!.EquipSkin(Skin);
        RefreshButtons();
    }

    public void Try()
    {
        if (trySkinScreenTemplate == null) return;
        Runtime.Instantiate(trySkinScreenTemplate).GetComponent<TrySkinScreen>()!.Initialize(Skin);
    }
}
