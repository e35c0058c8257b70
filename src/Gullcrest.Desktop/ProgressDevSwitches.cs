using System.Globalization;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Desktop;

/// <summary>
/// A developer switch for what opens with progress: the saved run is moved to the last enemy before a world
/// level, so that the next kill reaches it and whatever unlocks there opens with its pop-up.
/// </summary>
public sealed record ProgressDevSwitches
{
    public const string HelpText =
        """
          --dev-world-level N     before the start, move the saved run to the last enemy before world level N
        """;

    public static readonly string[] Names = { "--dev-world-level" };

    public int WorldLevel { get; init; }

    public ProgressDevSwitches With(string name, string value)
    {
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var level) || level < 2)
            throw new CommandLineException($"{name}: \"{value}\" is not a world level from 2.");
        return this with { WorldLevel = level };
    }

    /// <summary>Writes the run's new place into its save file before the game reads it.</summary>
    public void ApplyTo(DataFolder folder, GameContent content)
    {
        if (WorldLevel == 0) return;
        // A new run's record is made by the running game, which knows where a run starts.
        if (!File.Exists(folder.PathFor(AdventureDataManager.FileName)))
            throw new CommandLineException("--dev-world-level needs a saved run: start the game once with this data folder first.");
        var adventure = new AdventureDataManager(folder, AdventureDataManager.FileName);
        adventure.Data.worldLevel = WorldLevel - 1;
        adventure.Data.worldSubLevel = (int)content.PlayerAttributes.LevelSize.initialValue;
        adventure.SaveData();
    }
}
