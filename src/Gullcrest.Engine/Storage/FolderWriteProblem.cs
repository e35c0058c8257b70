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
    // What a failed write carries when there is no room left: the disk-full and handle-disk-full errors on Windows,
    // ENOSPC and the quota errno elsewhere (the same numbers mean other things on the other systems).
    private static readonly int[] NoSpaceCodes =
        OperatingSystem.IsWindows() ? [0x70, 0x27]
        : OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? [28, 69]
        : [28, 122];

    /// <summary>What a failed write says about its folder.</summary>
    public static FolderWriteProblem Of(Exception failure) =>
        failure is IOException && NoSpaceCodes.Contains(failure.HResult & 0xFFFF) ? FolderWriteProblem.Full : FolderWriteProblem.NotWritable;
}
