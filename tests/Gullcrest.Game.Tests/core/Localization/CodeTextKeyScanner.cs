using System.Text.RegularExpressions;

namespace Gullcrest.Game.Tests.Core.Localization;

/// <summary>A text key the code asks for: a whole key, or a screen whose number is only known at run time.</summary>
public readonly record struct TextKeyUse(string Source, int Line, string? Key, string? Screen)
{
    public override string ToString() => $"{Source}:{Line}: {(Key != null ? $"key '{Key}'" : $"screen '{Screen}'")}";
}

/// <summary>
/// Finds the text keys named in game code: the literal or constant arguments of LM.GetText (a screen with a
/// literal number gives the key screen_number), and string constants or fields named term… that hold a key.
/// Keys built at run time from data cannot be seen here; the content files that hold them are checked apart.
/// </summary>
public static partial class CodeTextKeyScanner
{
    public static IReadOnlyList<TextKeyUse> Scan(IReadOnlyDictionary<string, string> sourcesByName)
    {
        var sources = sourcesByName.ToDictionary(pair => pair.Key, pair => StripComments(pair.Value));
        var constants = CollectConstants(sources.Values);
        var uses = new List<TextKeyUse>();
        foreach (var (name, source) in sources)
        {
            foreach (Match call in GetTextCall().Matches(source))
                uses.AddRange(UsesOfCall(name, LineOf(source, call.Index), call, constants));
            foreach (Match term in TermDeclaration().Matches(source))
                uses.Add(new(name, LineOf(source, term.Index), Unescape(term.Groups["value"].Value), null));
        }
        return uses;
    }

    public static IReadOnlyList<TextKeyUse> ScanFolder(string folder) =>
        Scan(Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(path => !IsBuildOutput(folder, path))
            .ToDictionary(path => Path.GetRelativePath(folder, path), File.ReadAllText));

    private static IEnumerable<TextKeyUse> UsesOfCall(string name, int line, Match call, ILookup<string, string> constants)
    {
        var firstValues = ValuesOf(call.Groups["first"].Value, constants);
        if (!call.Groups["second"].Success)
            return firstValues.Select(key => new TextKeyUse(name, line, key, null));
        var number = call.Groups["second"].Value.Trim();
        return number.All(char.IsAsciiDigit)
            ? firstValues.Select(screen => new TextKeyUse(name, line, screen + "_" + number, null))
            : firstValues.Select(screen => new TextKeyUse(name, line, null, screen));
    }

    // A literal is its own value; an identifier counts only when it names a string constant (a plain
    // variable is data, not a key the code fixes).
    private static IEnumerable<string> ValuesOf(string argument, ILookup<string, string> constants) =>
        argument.StartsWith('"') ? [Unescape(argument[1..^1])] : constants[argument.Split('.')[^1]];

    private static ILookup<string, string> CollectConstants(IEnumerable<string> sources) =>
        sources.SelectMany(source => ConstantDeclaration().Matches(source))
            .ToLookup(m => m.Groups["name"].Value, m => Unescape(m.Groups["value"].Value));

    private static string StripComments(string source) => LineComment().Replace(source, "");

    private static bool IsBuildOutput(string folder, string path) =>
        Path.GetRelativePath(folder, path).Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar)
            .Any(part => part is "bin" or "obj");

    private static int LineOf(string source, int index) => source.AsSpan(0, index).Count('\n') + 1;

    private static string Unescape(string literal) => Regex.Unescape(literal);

    private const string StringLiteral = @"""(?:[^""\\\r\n]|\\.)*""";

    [GeneratedRegex(@"\bLM\s*\.\s*GetText\s*\(\s*(?<first>" + StringLiteral + @"|[A-Za-z_][\w.]*)\s*(?:,\s*(?<second>[^,)]+))?")]
    private static partial Regex GetTextCall();

    [GeneratedRegex(@"\bconst\s+string\s+(?<name>[A-Za-z_]\w*)\s*=\s*""(?<value>(?:[^""\\\r\n]|\\.)*)""")]
    private static partial Regex ConstantDeclaration();

    [GeneratedRegex(@"\bstring\s+(?<name>[Tt]erm\w*)\s*=\s*""(?<value>(?:[^""\\\r\n]|\\.)*)""")]
    private static partial Regex TermDeclaration();

    // Whole-line comments only: a "//" inside a string literal must survive.
    [GeneratedRegex(@"^\s*//.*$", RegexOptions.Multiline)]
    private static partial Regex LineComment();
}
