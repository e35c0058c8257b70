using System.Globalization;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Desktop;

/// <summary>
/// Developer switches for what opens with progress: the saved run is moved to the last enemy before a world
/// level, so that the next kill reaches it and whatever unlocks there opens with its pop-up; the tutorials can be
/// marked done, so a new data folder starts with the screens free, or all but one, which then plays as soon as its
/// moment comes.
/// </summary>
public sealed record ProgressDevSwitches
{
    public const string HelpText =
        """
          --dev-world-level N     before the start, move the saved run to the last enemy before world level N
          --dev-skip-tutorials    mark every tutorial done (tabs still unlock at their world levels)
          --dev-tutorial ID       mark every tutorial done but ID (its id in content/tutorial/tutorials.json,
                                  e.g. first-tavern), which is marked not done, so it plays when its moment comes
        """;

    public static readonly string[] Names = { "--dev-world-level" };
    public const string SkipTutorialsName = "--dev-skip-tutorials";
    public const string PlayTutorialName = "--dev-tutorial";

    public int WorldLevel { get; init; }
    public bool SkipTutorials { get; init; }
    public string? PlayTutorial { get; init; }

    public ProgressDevSwitches With(string name, string value)
    {
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var level) || level < 2)
            throw new CommandLineException($"{name}: \"{value}\" is not a world level from 2.");
        return this with { WorldLevel = level };
    }

    /// <summary>Writes the switches into the save files before the game reads them.</summary>
    public void ApplyTo(DataFolder folder, GameContent content)
    {
        if (SkipTutorials || PlayTutorial != null) MarkTutorialsDone(folder, content);
        if (WorldLevel == 0) return;
        // A new run's record is made by the running game, which knows where a run starts.
        if (!File.Exists(folder.PathFor(AdventureDataManager.FileName)))
            throw new CommandLineException("--dev-world-level needs a saved run: start the game once with this data folder first.");
        var adventure = new AdventureDataManager(folder, AdventureDataManager.FileName);
        adventure.Data.worldLevel = WorldLevel - 1;
        adventure.Data.worldSubLevel = (int)content.PlayerAttributes.LevelSize.initialValue;
        adventure.SaveData();
    }

    private void MarkTutorialsDone(DataFolder folder, GameContent content)
    {
        var ids = content.Tutorials.Tutorials.Select(tutorial => tutorial.id).ToArray();
        if (PlayTutorial != null && !ids.Contains(PlayTutorial))
            throw new CommandLineException($"{PlayTutorialName}: \"{PlayTutorial}\" is not a tutorial; the tutorials are {string.Join(", ", ids)}.");
        var statistics = new StatisticsDataManager(folder, StatisticsDataManager.FileName);
        var done = statistics.Data.completedTutorials;
        foreach (var id in ids)
            if (!done.Contains(id)) done.Add(id);
        if (PlayTutorial != null) done.RemoveAll(id => id == PlayTutorial);
        statistics.SaveData();
    }
}
