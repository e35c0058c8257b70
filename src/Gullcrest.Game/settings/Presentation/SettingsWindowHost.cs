using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Settings.Presentation;

/// <summary>The layer the settings window opens in, above the battle and the menus; the gear over the battle opens it.</summary>
public sealed class SettingsWindowHost : Component
{
    public const string LayerName = "SettingsLayer";
    public const string GearButtonName = "SettingsButton";
    public const string GearIcon = "icons/settings";
    private const string LogFolderName = "logs";

    private SettingsWindow? window;

    public static void Build(EngineRuntime runtime) => UiFactory.Layer(runtime, LayerName).AddComponent<SettingsWindowHost>();

    /// <summary>The gear button, a round plate like the counters beside it, for a column of the battle's overlay.</summary>
    public static void AddGear(EngineRuntime runtime, GameObject column, float size)
    {
        var gear = UiFactory.Item(runtime, GearButtonName, column, new Vector2(size));
        gear.AddFrame(Palette.HudPlate, size / 2, 0, Palette.Ink);
        gear.AddComponent<Button>();
        var icon = UiFactory.Layer(runtime, "GearIcon", gear);
        icon.Transform.SizeDelta = new Vector2(-size / 5);
        icon.AddImage(Palette.Untinted, GearIcon, raycastTarget: false);
    }

    protected override void Start()
    {
        if (Runtime.Scenes.Find(GearButtonName)?.GetComponent<Button>() is { } gear) gear.OnClick += Open;
    }

    public void Open()
    {
        if (window is { GameObject.IsDestroyed: false }) return;
        window = SettingsWindowBuilder.Build(GameObject, Runtime.DataFolder.PathFor(LogFolderName));
    }
}
