namespace Gullcrest.Game.Ui.Theme;

/// <summary>The text styles of the interface by role. Sizes are canvas units: half a pixel each at 540 x 960.</summary>
public static class TextStyles
{
    /// <summary>The smallest text anywhere: 16 pixels at the default window, read comfortably on a phone.</summary>
    public const float MinimumSize = 32;

    /// <summary>
    /// How far a tab's label may shrink: one long word ("Compétences") must fit under the icon of a tab a sixth
    /// of the screen wide, as the labels of a phone's own tab bar do.
    /// </summary>
    public const float TabLabelFloor = 26;

    // Over the battle: light with a dark outline, so they read over sky, sea and deck alike.
    public static readonly TextStyle Counter = new(40, Palette.Light, bold: true, outline: 4);
    public static readonly TextStyle SmallCounter = new(MinimumSize, Palette.Light, bold: true, outline: 3);
    public static readonly TextStyle GoldCounter = new(62, Palette.Gold, bold: true, outline: 5);
    public static readonly TextStyle FameGain = new(40, Palette.Gold, bold: true, outline: 4);
    public static readonly TextStyle WorldName = new(42, Palette.Sky, outline: 4);
    public static readonly TextStyle WorldLevel = new(62, Palette.Light, bold: true, outline: 6);
    public static readonly TextStyle SubLevel = new(38, Palette.Light, bold: true, outline: 4);
    public static readonly TextStyle EnemyName = new(44, Palette.Light, bold: true, outline: 5);
    public static readonly TextStyle BarValue = new(34, Palette.Light, bold: true, outline: 4);
    public static readonly TextStyle DamageNumber = new(45, Palette.Light, bold: true, outline: 4);
    public static readonly TextStyle BannerHeading = new(76, Palette.Gold, bold: true, outline: 7);
    public static readonly TextStyle BannerLine = new(60, Palette.Light, bold: true, outline: 6);
    // Two lines of the boss fight's end fit the ribbon in every language.
    public static readonly TextStyle BannerEnd = new(52, Palette.Gold, bold: true, outline: 6);
    public static readonly TextStyle TransitionLine = new(84, Palette.Light, bold: true, outline: 7);

    // Menus and rows.
    public static readonly TextStyle PanelTitle = new(46, Palette.Gold, bold: true, outline: 4);
    public static readonly TextStyle TabLabel = new(MinimumSize, Palette.Light, bold: true, outline: 3, shrinkFloor: TabLabelFloor);
    public static readonly TextStyle RowName = new(46, Palette.Ink, bold: true);
    public static readonly TextStyle RowText = new(40, Palette.Ink);
    public static readonly TextStyle RowValue = new(40, Palette.Ink, bold: true);
    public static readonly TextStyle RowGain = new(40, Palette.Gain, bold: true);
    public static readonly TextStyle ButtonCaption = new(38, Palette.Light, bold: true, outline: 3);
    public static readonly TextStyle ButtonValue = new(42, Palette.Light, bold: true, outline: 4);
    public static readonly TextStyle Note = new(48, Palette.FadedInk, bold: true);
    /// <summary>Small print on parchment: a version, a hint, where a file is.</summary>
    public static readonly TextStyle SmallPrint = new(34, Palette.FadedInk);
    public static readonly TextStyle Link = new(38, Palette.Link, bold: true);

    // The crew skills window: light text on wood.
    public static readonly TextStyle WindowHeading = new(38, Palette.Gold, bold: true);
    public static readonly TextStyle WindowName = new(44, Palette.Light, bold: true);
    public static readonly TextStyle WindowText = new(36, Palette.Parchment);
    public static readonly TextStyle EntryName = new(38, Palette.Light, bold: true);
    public static readonly TextStyle EntryText = new(34, Palette.Parchment);
    public static readonly TextStyle EntryStatus = new(34, Palette.Gold, bold: true);
    public static readonly TextStyle Badge = new(34, Palette.Light, bold: true, outline: 4);

    // Pop-ups.
    public static readonly TextStyle PopupTitle = new(58, Palette.Parchment, bold: true, outline: 5);
    public static readonly TextStyle PopupMessage = new(50, Palette.Ink);
    public static readonly TextStyle PopupDetail = new(40, Palette.Ink);
    // The tutorial's dialog on parchment, and its hints over the battle.
    public static readonly TextStyle DialogText = new(46, Palette.Ink, bold: true);
    public static readonly TextStyle DialogHint = new(MinimumSize, Palette.FadedInk, bold: true);
    public static readonly TextStyle TutorialHint = new(44, Palette.Light, bold: true, outline: 5);

    /// <summary>The amount a pop-up pays, on parchment.</summary>
    public static readonly TextStyle RewardAmount = new(72, Palette.Gold, bold: true, outline: 6);
    public static readonly TextStyle LoadingTitle = new(150, Palette.Gold, bold: true, outline: 6);
    public static readonly TextStyle LoadingTip = new(44, Palette.Sky);
}
