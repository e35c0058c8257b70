using System.Numerics;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Inventory.Presentation;

/// <summary>Square buttons in rows of a fixed count, a new row whenever one fills; a stack of rows that grows with them.</summary>
public sealed class ButtonGrid : Component
{
    public int perRow = 5;
    public float cellSize = 180;

    private readonly List<GameObject> rows = new();

    /// <summary>Puts the buttons into rows in this order, the last one last.</summary>
    public void Arrange(IReadOnlyList<GameObject> buttons)
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            var row = RowAt(i / perRow);
            if (buttons[i].Parent != row) buttons[i].SetParent(row);
            buttons[i].SetSiblingIndex(i % perRow);
        }
        GetComponent<StackLayout>()?.MarkDirty();
    }

    private GameObject RowAt(int index)
    {
        while (rows.Count <= index)
        {
            var row = UiFactory.Item(Runtime, "Row" + rows.Count, GameObject, new Vector2(perRow * (cellSize + Metrics.Gap), cellSize));
            row.Stack(LayoutAxis.Horizontal, Metrics.Gap, alignment: LayoutAlignment.Center);
            rows.Add(row);
        }
        return rows[index];
    }
}
