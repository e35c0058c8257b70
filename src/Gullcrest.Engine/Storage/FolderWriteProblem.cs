namespace Gullcrest.Engine.Storage;

/// <summary>Why files cannot be written to a folder, as the player is told.</summary>
public enum FolderWriteProblem
{
    None,
    NotWritable,
    Full,
}

public static class FolderWriteProblems
{
    // errno values on Linux and macOS, and the Windows error codes, that mean there is no room left.
    private static readonly int[] NoSpaceCodes = [28, 122, 69, 0x27, 0x70];

    /// <summary>What a failed write says about its folder.</summary>
    public static FolderWriteProblem Of(Exception failure) =>
        failure is IOException && NoSpaceCodes.Contains(failure.HResult & 0xFFFF) ? FolderWriteProblem.Full : FolderWriteProblem.NotWritable;
}
