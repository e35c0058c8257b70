using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Upgrades.Crew;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>Shows a crew member's figure on the deck while the member is hired, and hides it again when a world reset lets it go.</summary>
public sealed class CrewMemberDisplay : Component
{
    public CrewMember? crewMember;
    public GameObject? figure;
    public CrewDisplay? deck;

    // Bound before the first frame, once the scene's installation has dropped older listeners; the figure is
    // made hidden and shows as soon as the member is found hired, now or when the save is loaded.
    protected override void Start()
    {
        crewMember!.OnLevelChanged += OnLevelChanged;
        OnLevelChanged(0);
    }

    protected override void OnDestroy()
    {
        if (crewMember != null) crewMember.OnLevelChanged -= OnLevelChanged;
    }

    private void OnLevelChanged(int delta)
    {
        var hired = crewMember!.Level > 0;
        if (hired == figure!.ActiveSelf) return;
        if (hired) deck!.Rebuild(figure);
        else figure.SetActive(false);
    }
}
