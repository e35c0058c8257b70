namespace Gullcrest.Game.Core.SaveData;

/// <summary>A save file whose records do not have the shape of its record; names where in the record it went wrong.</summary>
public sealed class SaveFormatException : Exception
{
    public SaveFormatException(string problem)
        : this("", problem)
    {
    }

    private SaveFormatException(string path, string problem)
        : base(path.Length == 0 ? problem : $"{path}: {problem}")
    {
        Path = path;
        Problem = problem;
    }

    /// <summary>Where the problem is, e.g. "treasureValues[2].boostsData[0].id".</summary>
    public string Path { get; }

    public string Problem { get; }

    /// <summary>The same problem seen from the member or item that contains it.</summary>
    internal SaveFormatException Within(string member)
    {
        var separator = Path.Length == 0 || Path.StartsWith('[') ? "" : ".";
        return new SaveFormatException(member + separator + Path, Problem);
    }
}
