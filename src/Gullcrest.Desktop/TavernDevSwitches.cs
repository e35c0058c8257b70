using System.Globalization;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Tavern;

namespace Gullcrest.Desktop;

/// <summary>Developer switches for the tavern: a boss's saved status, so the rematch and the beaten poster can be seen without fighting.</summary>
public sealed record TavernDevSwitches
{
    public const string HelpText =
        """
          --dev-tavern-boss ID=STATUS
                                  before the start, save tavern boss ID (0 to 2) as not-entered, entered (its
                                  next fight is a paid rematch) or beaten; may be given more than once
        """;

    public static readonly string[] Names = { "--dev-tavern-boss" };

    private static readonly Dictionary<string, TavernBossStatus> StatusNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["not-entered"] = TavernBossStatus.NotEntered, ["entered"] = TavernBossStatus.Entered, ["beaten"] = TavernBossStatus.Beaten,
    };

    public IReadOnlyDictionary<int, TavernBossStatus> BossStatus { get; init; } = new Dictionary<int, TavernBossStatus>();

    public TavernDevSwitches With(string name, string value)
    {
        var parts = value.Split('=');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var id) || id >= TavernAttributes.TavernBosses
            || !StatusNames.TryGetValue(parts[1], out var status))
            throw new CommandLineException(
                $"{name}: \"{value}\" is not ID=STATUS with ID 0 to {TavernAttributes.TavernBosses - 1} and STATUS not-entered, entered or beaten.");
        return this with { BossStatus = new Dictionary<int, TavernBossStatus>(BossStatus) { [id] = status } };
    }

    /// <summary>Writes the statuses into the saved run before the game reads it.</summary>
    public void ApplyTo(DataFolder folder)
    {
        if (BossStatus.Count == 0) return;
        // A new run's record is made by the running game, which knows where a run starts.
        if (!File.Exists(folder.PathFor(AdventureDataManager.FileName)))
            throw new CommandLineException("--dev-tavern-boss needs a saved run: start the game once with this data folder first.");
        var adventure = new AdventureDataManager(folder, AdventureDataManager.FileName);
        foreach (var (id, status) in BossStatus) adventure.Data.bossesStatus[id] = (int)status;
        adventure.SaveData();
    }
}
