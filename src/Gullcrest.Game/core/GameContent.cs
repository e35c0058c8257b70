using Gullcrest.Game.Clicker.Attributes;

namespace Gullcrest.Game.Core;

/// <summary>The designer data of the game, loaded once at start; a bad file stops the start with its name and field.</summary>
public sealed class GameContent
{
    private GameContent(string root, ClickerPlayerAttributes playerAttributes, GameAttributes gameAttributes)
    {
        Root = root;
        PlayerAttributes = playerAttributes;
        GameAttributes = gameAttributes;
    }

    public string Root { get; }
    public ClickerPlayerAttributes PlayerAttributes { get; }
    public GameAttributes GameAttributes { get; }

    public static GameContent Load(string root) => new(
        root,
        ClickerPlayerAttributes.Load(Path.Join(root, "clicker", "player-attributes.json")),
        GameAttributes.Load(Path.Join(root, "clicker", "game-attributes.json")));
}
