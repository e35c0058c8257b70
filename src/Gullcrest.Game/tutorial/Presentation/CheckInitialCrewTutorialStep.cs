using Gullcrest.Game.Upgrades.Crew;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>Jumps ahead in the tutorial depending on whether the crew member is already hired.</summary>
public sealed class CheckInitialCrewTutorialStep : TutorialStep
{
    public CrewMember? crewMember;
    public int boughtStep;
    public int nonBoughtStep;

    public override void Initialize(Tutorial owner)
    {
        base.Initialize(owner);
        owner.SetStep(crewMember!.Level <= 0 ? nonBoughtStep : boughtStep);
    }

    // The jump already moved the tutorial on.
    public override void Terminate()
    {
    }
}
