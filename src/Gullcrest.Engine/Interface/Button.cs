using System.Numerics;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Engine.Interface;

/// <summary>Fires its click on release over the same button it was pressed on, when interactable.</summary>
public sealed class Button : Component, IPointerHandler
{
    private bool interactable = true;

    public event Action? OnClick;

    /// <summary>The image whose sprite and tint show the button's state; by default the one on this object.</summary>
    public Image? TargetImage { get; set; }

    public string? NormalSprite { get; set; }
    public string? PressedSprite { get; set; }
    public string? DisabledSprite { get; set; }
    public Color PressedTint { get; set; } = new(0.85f, 0.85f, 0.85f);
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f);

    public bool IsPressed { get; private set; }

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            RefreshLook();
        }
    }

    /// <summary>Interactable itself and under no canvas group that forbids it.</summary>
    public bool IsInteractableInTree
    {
        get
        {
            if (!interactable || !IsActiveAndEnabled) return false;
            for (var node = GameObject; node != null; node = node.Parent)
                if (node.GetComponent<CanvasGroup>() is { Interactable: false }) return false;
            return true;
        }
    }

    /// <summary>Tint the host multiplies into the image while drawing.</summary>
    public Color StateTint => !IsInteractableInTree ? DisabledTint : IsPressed ? PressedTint : Color.White;

    protected override void OnCreate()
    {
        TargetImage ??= GetComponent<Image>();
        NormalSprite ??= TargetImage?.Sprite;
        RefreshLook();
    }

    /// <summary>Clicks as a press and release would; used by scripted input and buttons pressed by keys.</summary>
    public void Click()
    {
        if (IsInteractableInTree) OnClick?.Invoke();
    }

    public void RemoveAllListeners() => OnClick = null;

    void IPointerHandler.OnPointerDown(Vector2 position)
    {
        if (!IsInteractableInTree) return;
        IsPressed = true;
        RefreshLook();
    }

    void IPointerHandler.OnPointerUp(Vector2 position, bool overSelf)
    {
        var wasPressed = IsPressed;
        IsPressed = false;
        RefreshLook();
        if (wasPressed && overSelf) Click();
    }

    void IPointerHandler.OnDrag(Vector2 position, Vector2 delta)
    {
    }

    void IPointerHandler.OnPointerCancel()
    {
        IsPressed = false;
        RefreshLook();
    }

    private void RefreshLook()
    {
        if (TargetImage == null) return;
        var sprite = !interactable ? DisabledSprite : IsPressed ? PressedSprite : null;
        TargetImage.Sprite = sprite ?? NormalSprite ?? TargetImage.Sprite;
    }
}
