/*
 * Builds the layer that reward tokens fly across and equips it for each reward type. The layer is
 * made once, then passed to a call per type that adds a display to it, with its own panel and
 * token template.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Core.Presentation;

/// <summary>The layer over everything where granted rewards fly to their counters, one display per reward type.</summary>
public static class RewardFlightsBuilder
{
    public const string LayerName = "RewardFlights";
    private static readonly Vector2 TokenSize = new(76, 76);

    public static GameObject BuildLayer(EngineRuntime runtime) => BattleAreaBuilder.CanvasLayer(runtime, LayerName, null);

    /// <summary>
    /// The panel is a child of the layer and takes its name from the type, so EventPoints gives
    /// "EventPointsTokens". The display component sits on the layer itself, which can therefore
    /// carry several.
    /// </summary>
    public static RewardDisplay AddDisplay(GameObject layer, RewardSystem.RewardType type, string sprite, RectTransform target)
    {
        var panel = BattleAreaBuilder.CanvasLayer(layer.Runtime, type + "Tokens", layer);
        return layer.AddComponent(new RewardDisplay
        {
            rewardType = type, targetTransform = target, rewardPanel = panel, tokenTemplate = Token(type + "Token", sprite),
        });
    }

    private static Prefab Token(string name, string sprite) => new(name, token =>
    {
        // The token's box is square; preserving the aspect keeps a sprite of another shape from
        // being stretched to fill it.
        token.Transform.Place(UiFactory.TopLeft, Vector2.Zero, TokenSize);
        token.AddImage(Palette.Untinted, sprite, raycastTarget: false).PreserveAspect = true;
    });
}
