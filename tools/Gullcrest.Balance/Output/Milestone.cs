namespace Gullcrest.Balance.Output;

/// <summary>The moments of a run that say whether the content paces well, in the order a player meets them.</summary>
public enum Milestone
{
    FirstHire,
    Level10Boss,
    World2,
    FirstResetPossible,
    FirstResetDone,
    World5,
    FirstArtifact,
}

public static class MilestoneNames
{
    public static string Describe(this Milestone milestone) => milestone switch
    {
        Milestone.FirstHire => "first hire",
        Milestone.Level10Boss => "level 10 boss",
        Milestone.World2 => "world 2",
        Milestone.FirstResetPossible => "first reset possible",
        Milestone.FirstResetDone => "first reset done",
        Milestone.World5 => "world 5",
        Milestone.FirstArtifact => "first artifact",
        _ => throw new ArgumentOutOfRangeException(nameof(milestone)),
    };
}
