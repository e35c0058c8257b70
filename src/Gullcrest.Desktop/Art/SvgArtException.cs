namespace Gullcrest.Desktop.Art;

/// <summary>An art file that could not be read or drawn; the message names the file so a broken asset is easy to find.</summary>
public sealed class SvgArtException : Exception
{
    public SvgArtException(string file, string problem, Exception? inner = null)
        : base($"Art file '{file}': {problem}", inner)
    {
        File = file;
    }

    public string File { get; }
}
