using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;
using Gullcrest.Game.Upgrades.Crew;
using Gullcrest.Game.Upgrades.CrewSkills;
using Gullcrest.Game.Upgrades.Items;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>One entry of the crew member's skill table, counted in table order.</summary>
public abstract class CrewSkillEntryDisplay : LevelFollowingItemDisplay
{
    public int skillIndex;

    protected CrewMember Member => (CrewMember)item!;

    protected bool HasEntry => skillIndex < Member.skills.Count;

    protected int EntryLevel => Member.skills.GetAt(skillIndex).Key;

    protected CrewSkill EntrySkill => Member.skills.GetAt(skillIndex).Value[0];
}

/// <summary>The entry's icon, black while locked, and the level that unlocks it.</summary>
public sealed class CrewSkillDisplay : CrewSkillEntryDisplay
{
    private const string termUnlocksAt = "SkillsTexts_201";
    private const string termUnlocked = "SkillsTexts_202";

    public Image? image;
    public Text? levelText;
    /// <summary>Says in words whether the skill is on; optional.</summary>
    public Text? statusText;
    public int level;

    protected override void UpdateDisplay()
    {
        GameObject.SetActive(HasEntry);
        if (!HasEntry) return;
        level = EntryLevel;
        var locked = Member.Level < level;
        levelText!.Content = level.ToString(Utilities.Culture);
        image!.Sprite = EntrySkill.Icon;
        image.Color = locked ? Palette.Silhouette : Palette.Untinted;
        levelText.GameObject.SetActive(locked);
        if (statusText != null) statusText.Content = locked ? string.Format(Utilities.Culture, LM.GetText(termUnlocksAt), level) : LM.GetText(termUnlocked);
    }
}

/// <summary>The entry's name, and its description with the designer's effect text highlighted beside it.</summary>
public sealed class CrewSkillDescriptionText : CrewSkillEntryDisplay
{
    public Text? nameText;
    public Text? descriptionText;
    public CrewSkill? skill;
    public int level;

    protected override void UpdateDisplay()
    {
        if (!HasEntry) return;
        level = EntryLevel;
        skill = EntrySkill;
        nameText!.Content = LM.GetText(skill.nameKey);
        var effect = $"<color={Palette.SkillEffect.ToHex()}>{skill.effectText}</color>";
        var description = LM.GetText(skill.descriptionKey);
        descriptionText!.Content = skill.effectOnRight ? description + " " + effect : effect + " " + description;
    }
}

/// <summary>Opens the skills menu for the crew member of the row that holds it.</summary>
public sealed class CrewSkillInfoLoadButton : SoftCurrencyShopItemDisplay
{
    public CrewSkillsMenu? skillsMenu;

    protected override void Start()
    {
        skillsMenu = ServiceLocator.Current!.Get<CrewSkillsMenu>();
        if (GetComponent<Button>() is { } button) button.OnClick += LoadCrewSkillsMenu;
        base.Start();
    }

    public void LoadCrewSkillsMenu()
    {
        if (item is CrewMember crewMember) skillsMenu?.Show(crewMember);
    }
}
