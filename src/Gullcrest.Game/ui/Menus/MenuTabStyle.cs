/*
 * Holds fixed colours and a label size for the tab bar, and the table that describes its six tabs
 * in order.
 */
using Gullcrest.Engine.Interface;

namespace Gullcrest.Game.Ui.Menus;

/// <summary>Colours and sizes the tab bar and the panels share.</summary>
internal static class MenuTabStyle
{
    /// <summary>
    /// Slightly darker than the Ink of Palette (red 0.16 against 0.18); the two are separate
    /// values, so changing one leaves the other as it was.
    /// </summary>
    public static readonly Color Ink = new(0.16f, 0.09f, 0.04f);
    public static readonly Color DarkWood = new(0.3f, 0.17f, 0.08f);
    public static readonly Color Wood = new(0.52f, 0.32f, 0.15f);
    public static readonly Color LightWood = new(0.68f, 0.45f, 0.22f);
    public static readonly Color Gold = new(1f, 0.8f, 0.3f);
    public static readonly Color Parchment = new(0.97f, 0.9f, 0.73f);
    public static readonly Color FadedInk = new(0.42f, 0.3f, 0.18f);

    public const float LabelFontSize = 30;
}

/// <summary>What one tab shows: its object names, its text, its icon and whether its panel has content yet.</summary>
internal sealed record MenuTabDefinition(string Name, int TextNumber, string Icon, Color IconColor, bool HasContent)
{
    /// <summary>
    /// The same prefix as in the panel builder's text key "ScrollerMenus_50".
    /// </summary>
    public const string TextScreen = "ScrollerMenus";

    /// <summary>
    /// TextNumber runs from 0 to 5 in step with the position, so moving an entry must not renumber
    /// it, or it would take another tab's text.
    /// </summary>
    public static readonly MenuTabDefinition[] All =
    {
        new("Crew", 0, "icons/tab_crew", new Color(0.95f, 0.75f, 0.55f), HasContent: true),
        new("Skills", 1, "icons/tab_skills", new Color(0.55f, 0.8f, 1f), HasContent: true),
        new("Artifacts", 2, "icons/tab_artifacts", new Color(0.8f, 0.6f, 1f), HasContent: false),
        new("Shop", 3, "icons/tab_shop", new Color(1f, 0.85f, 0.35f), HasContent: false),
        new("Tavern", 4, "icons/tab_tavern", new Color(1f, 0.6f, 0.45f), HasContent: false),
        new("Missions", 5, "icons/tab_missions", new Color(0.6f, 0.9f, 0.55f), HasContent: false),
    };
}
