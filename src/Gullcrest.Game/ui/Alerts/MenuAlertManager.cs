using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Pooling;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Ui.Menus;

namespace Gullcrest.Game.Ui.Alerts;

/// <summary>
/// Puts a marker on a button that has something to do, and on every button that leads to it through the menus.
/// A button shared by several alert paths keeps its marker until the last of them ends.
/// </summary>
public sealed class MenuAlertManager : Component, IService
{
    public const string IgnoreAlertsTag = "IgnoreAlerts";

    public Prefab? alertTemplate;
    public Prefab? edgeAlertTemplate;

    /// <summary>One entry per active alert path through a button, so a button may appear several times.</summary>
    public List<Button> buttonsWithActiveAlert = new();
    public Dictionary<Button, AlertItem> buttonAlertObjects = new();
    public Dictionary<Button, Action> buttonAlertEndActions = new();

    private readonly Dictionary<AlertItem, GameObjectPool> markerPools = new();
    private GameObjectPool? alertPool;
    private GameObjectPool? edgeAlertPool;

    public override int ExecutionOrder => ExecutionOrders.MenuAlerts;

    protected override void OnCreate()
    {
        alertPool = PoolOf(alertTemplate, nameof(alertTemplate));
        edgeAlertPool = PoolOf(edgeAlertTemplate, nameof(edgeAlertTemplate));
    }

    /// <summary>The button shows a marker, its own or one that leads to another alerted button.</summary>
    public bool HasMarker(Button button) => buttonAlertObjects.ContainsKey(button);

    public void StartAlertOnButton(Button button, bool removeOnClick, bool showEdgeFlag, int maxLateralDepth, int maxVerticalDepth)
    {
        // Rows ask again on every refresh; an alert already shown must cost nothing, so the work (and the
        // closure it captures) lives in a method of its own.
        if (!HasMarker(button)) BeginAlert(button, removeOnClick, showEdgeFlag, maxLateralDepth, maxVerticalDepth);
    }

    private void BeginAlert(Button button, bool removeOnClick, bool showEdgeFlag, int maxLateralDepth, int maxVerticalDepth)
    {
        AddMarker(button, edgeStyle: false);
        var path = new List<Button> { button };
        var visited = new HashSet<Menu>();
        foreach (var menu in Menu.GetObjectParentMenus(button.GameObject, maxVerticalDepth))
            Propagate(menu, path, 0, maxLateralDepth, showEdgeFlag, visited);

        Action? endAlert = null;
        endAlert = () =>
        {
            button.OnClick -= endAlert;
            buttonAlertEndActions.Remove(button);
            foreach (var pathButton in path) RemoveAlertCount(pathButton);
        };
        buttonAlertEndActions[button] = endAlert;
        if (removeOnClick) button.OnClick += endAlert;
    }

    /// <summary>Ends the button's alert, if it has one.</summary>
    public void PauseAlertOnButton(Button button)
    {
        if (buttonAlertEndActions.TryGetValue(button, out var endAlert)) endAlert();
    }

    private void Propagate(Menu menu, List<Button> path, int depth, int maxLateralDepth, bool showEdgeFlag, HashSet<Menu> visited)
    {
        // A menu whose own button sits inside it would lead back to itself; the walk stops there.
        if (!visited.Add(menu)) return;
        foreach (var tab in menu.buttonsToLoadMenu)
        {
            if (tab.GameObject.Tag == IgnoreAlertsTag) continue;
            path.Add(tab);
            if (depth < maxLateralDepth || maxLateralDepth == -1)
            {
                var enclosing = Menu.GetMenu(tab.GameObject);
                if (enclosing != null)
                {
                    Propagate(enclosing, path, depth + 1, maxLateralDepth, showEdgeFlag, visited);
                    AddMarker(tab, edgeStyle: false);
                }
                else AddMarker(tab, edgeStyle: showEdgeFlag);
            }
            else AddMarker(tab, edgeStyle: false);
        }
        visited.Remove(menu);
    }

    private void AddMarker(Button button, bool edgeStyle)
    {
        buttonsWithActiveAlert.Add(button);
        if (HasMarker(button)) return;
        var pool = edgeStyle ? edgeAlertPool! : alertPool!;
        var marker = pool.Get();
        marker.SetParent(button.GameObject);
        marker.SetAsLastSibling();
        var item = marker.GetComponent<AlertItem>()
            ?? throw new InvalidOperationException($"The alert marker \"{marker.Name}\" has no {nameof(AlertItem)}.");
        buttonAlertObjects[button] = item;
        markerPools[item] = pool;
        item.Initialize(button);
    }

    private void RemoveAlertCount(Button button)
    {
        if (!buttonsWithActiveAlert.Remove(button) || buttonsWithActiveAlert.Contains(button)) return;
        if (!buttonAlertObjects.Remove(button, out var item)) return;
        var pool = markerPools[item];
        markerPools.Remove(item);
        if (item.IsDestroyed) return;
        pool.Release(item.GameObject);
        item.GameObject.SetParent(GameObject);
    }

    private GameObjectPool PoolOf(Prefab? template, string field) =>
        new(template ?? throw new InvalidOperationException($"The menu alert manager has no {field}."), GameObject);
}
