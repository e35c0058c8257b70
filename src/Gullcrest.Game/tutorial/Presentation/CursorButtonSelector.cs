using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Ui.Menus;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>
/// Points the hand at a target; while the target lies in a closed menu, at the button that opens the next menu
/// on the way, following the player as they open them.
/// </summary>
public sealed class CursorButtonSelector : Component, IService
{
    public HandCursorMovement? handCursorMovement;
    public int currentMenu = -1;
    public List<Menu> pathMenus = new();
    public RectTransform? target;

    public event Action? onSelectionChanged;

    /// <summary>Where the hand points now: the target, or the opening button of a menu on its way.</summary>
    public RectTransform? CurrentTarget { get; private set; }

    public void SelectTransform(RectTransform newTarget)
    {
        target = newTarget;
        pathMenus = Menu.GetObjectParentMenus(newTarget.GameObject, -1);
        Aim();
    }

    public void Deselect()
    {
        target = null;
        CurrentTarget = null;
        pathMenus.Clear();
        handCursorMovement?.DisableHand();
    }

    protected override void Update()
    {
        if (target == null || pathMenus.Count == 0) return;
        var open = FirstOpenMenu();
        if (open == currentMenu) return;
        // A menu further in that is still sliding open is waited for, so the hand lands where the target will be.
        if (open >= 0 && open < currentMenu && pathMenus[open].loadingMenu) return;
        Aim();
    }

    private int FirstOpenMenu() => pathMenus.FindIndex(menu => menu.GameObject.ActiveInHierarchy);

    private void Aim()
    {
        currentMenu = FirstOpenMenu();
        if (pathMenus.Count == 0 || currentMenu == 0) CurrentTarget = target;
        else
        {
            // With no menu of the way open, the hand starts at the outermost one's button.
            var closed = currentMenu == -1 ? pathMenus[^1] : pathMenus[currentMenu - 1];
            CurrentTarget = FirstActiveButton(closed)?.Transform;
        }
        if (CurrentTarget != null) handCursorMovement?.SelectRectTransform(CurrentTarget);
        else handCursorMovement?.DisableHand();
        onSelectionChanged?.Invoke();
    }

    private static Button? FirstActiveButton(Menu menu) => menu.buttonsToLoadMenu.Find(button => button.GameObject.ActiveInHierarchy);
}
