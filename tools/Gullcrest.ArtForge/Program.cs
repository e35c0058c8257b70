/*
 * Regenerates the art folder named by the only argument; any other argument count prints usage and
 * returns 2.
 */
using Gullcrest.ArtForge;

if (args.Length != 1)
{
    Console.Error.WriteLine("Usage: dotnet run --project tools/Gullcrest.ArtForge -- <art folder, e.g. content/art>");
    return 2;
}

var written = ArtWriter.WriteAll(args[0], ArtCatalog.All());
Console.WriteLine($"Wrote {written} art files and README.md to {Path.GetFullPath(args[0])}");
return 0;
