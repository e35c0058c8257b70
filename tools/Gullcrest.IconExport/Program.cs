/*
 * Writes the game's icon files from the content folder into the icons folder through
 * GameIcon.WriteTheme, and exits with 0 on success, 1 on a listed failure and 2 on a wrong
 * argument count.
 */
using Gullcrest.Desktop.Art;

if (args.Length != 2)
{
    Console.Error.WriteLine("Usage: dotnet run --project tools/Gullcrest.IconExport -- <content folder> <icons folder, e.g. out/icons>");
    return 2;
}

try
{
    var written = GameIcon.WriteTheme(args[0], args[1]);
    Console.WriteLine($"Wrote {written.Count} icon files under {Path.GetFullPath(args[1])}");
    return 0;
}
catch (Exception exception) when (exception is SvgArtException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
