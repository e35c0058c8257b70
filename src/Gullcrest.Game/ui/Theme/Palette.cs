using Gullcrest.Engine.Interface;

namespace Gullcrest.Game.Ui.Theme;

/// <summary>Every colour the screens use, named by what it is for. Art rigs keep their own colours.</summary>
public static class Palette
{
    /// <summary>Outlines and text on parchment: the dark brown of the whole interface.</summary>
    public static readonly Color Ink = new(0.18f, 0.1f, 0.05f);
    /// <summary>Text on parchment that matters less, such as a "coming soon" note.</summary>
    public static readonly Color FadedInk = new(0.42f, 0.3f, 0.18f);
    /// <summary>A link on parchment, which opens in the browser.</summary>
    public static readonly Color Link = new(0.08f, 0.3f, 0.62f);
    public static readonly Color Parchment = new(0.97f, 0.9f, 0.73f);
    public static readonly Color DarkWood = new(0.3f, 0.17f, 0.08f);
    public static readonly Color Wood = new(0.52f, 0.32f, 0.15f);
    public static readonly Color LightWood = new(0.68f, 0.45f, 0.22f);

    /// <summary>Gold amounts, titles on wood and banners.</summary>
    public static readonly Color Gold = new(1f, 0.82f, 0.27f);
    /// <summary>Text over the art and on buttons.</summary>
    public static readonly Color Light = Color.White;
    /// <summary>The world's name over the sky.</summary>
    public static readonly Color Sky = new(0.85f, 0.95f, 1f);
    /// <summary>What the next levels add, on a shop row.</summary>
    public static readonly Color Gain = new(0.1f, 0.42f, 0.12f);
    /// <summary>A requirement on parchment that the player does not meet yet.</summary>
    public static readonly Color Shortfall = new(0.72f, 0.12f, 0.08f);
    /// <summary>Over something not open yet: it shows through, darker.</summary>
    public static readonly Color LockedVeil = new(0.12f, 0.07f, 0.04f, 0.55f);
    /// <summary>A figure picked out of a line of ink on parchment.</summary>
    public static readonly Color Emphasis = new(0.78f, 0.36f, 0.02f);
    // A crew skill's effect inside its description, on the dark window.
    public static readonly Color SkillEffect = Color.FromHex("#FFD6AE");

    /// <summary>Art shown as it was drawn: no tint.</summary>
    public static readonly Color Untinted = Color.White;
    /// <summary>A raycast target that draws nothing.</summary>
    public static readonly Color Invisible = Color.Clear;
    /// <summary>A locked skill's icon: its silhouette only.</summary>
    public static readonly Color Silhouette = Color.Black;
    /// <summary>Behind a skill button while its timer fills it.</summary>
    public static readonly Color Disabled = new(0.3f, 0.3f, 0.3f);

    public static readonly Color Confirm = new(0.3f, 0.72f, 0.25f);
    public static readonly Color Decline = new(0.55f, 0.56f, 0.6f);
    public static readonly Color Close = new(0.75f, 0.3f, 0.2f);
    /// <summary>Buttons that spend gems or fame rather than gold.</summary>
    public static readonly Color Premium = new(0.22f, 0.52f, 0.85f);
    public static readonly Color Alert = new(0.9f, 0.16f, 0.12f);

    /// <summary>Every other row of a long list: the row art a shade darker, so neighbours read apart.</summary>
    public static readonly Color AlternateRow = new(0.88f, 0.82f, 0.72f);
    /// <summary>A step of progress reached (a mission level's star), and one still to come.</summary>
    public static readonly Color StepReached = new(1f, 0.78f, 0.16f);
    public static readonly Color StepAhead = new(0.62f, 0.56f, 0.5f);

    /// <summary>Behind a pop-up: the whole screen dimmed.</summary>
    public static readonly Color Backdrop = new(0.02f, 0.04f, 0.1f, 0.68f);
    /// <summary>Behind a full-screen reveal, such as a chest opening: the windows beneath hardly show.</summary>
    public static readonly Color Curtain = new(0.02f, 0.04f, 0.1f, 0.9f);
    /// <summary>Behind the world transition: lighter, the sea still shows.</summary>
    public static readonly Color Dim = new(0.02f, 0.05f, 0.12f, 0.55f);
    /// <summary>The small plates behind the counters over the sky.</summary>
    public static readonly Color HudPlate = new(0.05f, 0.1f, 0.2f, 0.6f);
    public static readonly Color Night = new(0.04f, 0.1f, 0.22f);
    public static readonly Color DeepNight = new(0.02f, 0.05f, 0.12f);

    /// <summary>The far row of waves, paler than the near one.</summary>
    public static readonly Color FarWaves = new(0.82f, 0.9f, 1f, 0.9f);
    public static readonly Color BossFrame = new(0.95f, 0.72f, 0.2f);
    public static readonly Color BossFrameEdge = new(0.3f, 0.15f, 0.05f);
    /// <summary>The health lost a moment ago, fading behind the health bar.</summary>
    public static readonly Color HealthTrail = new(1f, 0.93f, 0.75f);
    public static readonly Color CriticalHit = new(1f, 0.5f, 0.12f);
    /// <summary>The blades of the slice trail under the finger.</summary>
    public static readonly Color SliceTrail = new(1f, 1f, 0.92f, 0.85f);
    public static readonly Color LevelUpRing = new(1f, 1f, 0.85f, 0.9f);
    public static readonly Color SpecialLevelUpRing = new(1f, 0.8f, 0.2f);

    /// <summary>The health bars of a tavern boss's armor pieces.</summary>
    public static readonly Color Armor = new(0.55f, 0.8f, 1f);
    /// <summary>The tint of a tavern boss behind its guard.</summary>
    public static readonly Color BossGuard = new(0.62f, 0.72f, 1f);
    /// <summary>The flash of a figure taking a hit.</summary>
    public static readonly Color HurtTint = new(1f, 0.42f, 0.42f);
    /// <summary>Smoke where something broke or vanished.</summary>
    public static readonly Color Smoke = new(0.94f, 0.95f, 0.98f, 0.85f);
    /// <summary>A countdown about to run out.</summary>
    public static readonly Color Danger = new(1f, 0.3f, 0.22f);
    /// <summary>Prize amounts on parchment: gold, fame and ship skin fragments.</summary>
    public static readonly Color PrizeGold = new(0.6f, 0.4f, 0.02f);
    public static readonly Color PrizeFame = new(0.7f, 0.12f, 0.1f);
    public static readonly Color PrizeFragments = new(0.45f, 0.15f, 0.6f);
    /// <summary>The glow behind a prize that has come out of a chest.</summary>
    public static readonly Color PrizeLight = new(1f, 0.95f, 0.6f, 0.45f);

    /// <summary>Item names and frames by rarity, in rarity order: common, magical, rare, epic, legendary.</summary>
    public static readonly IReadOnlyList<Color> Rarities =
        [new(0.45f, 0.42f, 0.38f), new(0.18f, 0.55f, 0.15f), new(0.12f, 0.42f, 0.75f), new(0.55f, 0.22f, 0.72f), new(0.85f, 0.5f, 0.05f)];
}
