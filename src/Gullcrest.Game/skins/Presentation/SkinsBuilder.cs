using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Skins.Presentation;

/// <summary>The skins on the battle screen: what the round button opens, and the ship that wears the equipped skin.</summary>
public static class SkinsBuilder
{
    public const string ButtonName = "SkinsButton";
    public const string FlagName = "ShipFlag";
    public const string TermCaption = "SkinsUI_0";
    public const string ButtonIcon = "ship/ship";

    // At the deck's left end, behind the captain, clear of the gold boost button above it.
    private static readonly Vector2 FlagFoot = new(12, 880);
    private static readonly Vector2 FlagSize = new(150, 240);

    /// <param name="openButton">The round button on the battle that opens the skins window.</param>
    public static void Build(EngineRuntime runtime, Button openButton, GameObject battle, IReadOnlyList<ShipSkin> skins)
    {
        var window = SkinsWindow.Template(skins);
        openButton.OnClick += () => runtime.Instantiate(window);
        battle.AddComponent(new ShipSkinDisplay
        {
            deckRenderer = ImageOf(battle, "Deck"),
            wareHouseRenderer = ImageOf(battle.Find("WorldTransition") ?? throw new InvalidOperationException("The battle has no world transition."), "Ship"),
            decorationRenderer = BuildFlag(runtime, battle),
        });
    }

    private static Image BuildFlag(EngineRuntime runtime, GameObject battle)
    {
        var deck = battle.Find("Deck")!;
        var flag = UiFactory.Node(runtime, FlagName, battle, UiFactory.TopLeft, FlagFoot - new Vector2(0, FlagSize.Y), FlagSize);
        flag.Transform.Pivot = Vector2.Zero;
        flag.SetSiblingIndex(deck.SiblingIndex);
        var image = flag.AddImage(Palette.Untinted, raycastTarget: false);
        image.PreserveAspect = true;
        return image;
    }

    private static Image ImageOf(GameObject parent, string name) =>
        parent.Find(name)?.GetComponent<Image>() ?? throw new InvalidOperationException($"\"{parent.Name}\" has no picture \"{name}\".");
}
