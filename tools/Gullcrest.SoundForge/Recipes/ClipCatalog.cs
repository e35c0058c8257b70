using Gullcrest.SoundForge.Recipes.Effects;
using Gullcrest.SoundForge.Recipes.Music;

namespace Gullcrest.SoundForge.Recipes;

/// <summary>One of the game's sound enumerations and the folder its clips live in.</summary>
public sealed record ClipGroup(string Enumeration, string Folder)
{
    public static ClipGroup Effects { get; } = new("SFX", "sfx");
    public static ClipGroup Wheel { get; } = new("SFXWheel", "sfx-wheel");
    public static ClipGroup Music { get; } = new("MUSIC", "music");
}

/// <summary>
/// A clip the game plays: the enumeration member that names it, the clip name the sound
/// manager knows it by, and the recipe. The file is named after the member.
/// </summary>
public sealed record ClipEntry(ClipGroup Group, string Member, string ClipName, IClipRecipe Recipe)
{
    public string RelativePath => $"{Group.Folder}/{Member}.wav";
}

/// <summary>Every clip of the game, in enumeration order.</summary>
public static class ClipCatalog
{
    public static IReadOnlyList<ClipEntry> All { get; } =
    [
        new(ClipGroup.Effects, "Tap1", "s_tap1", TapHitRecipe.Punch),
        new(ClipGroup.Effects, "Tap2", "s_tap2", TapHitRecipe.Slap),
        new(ClipGroup.Effects, "Tap3", "s_tap3", TapHitRecipe.Thwack),
        new(ClipGroup.Effects, "Tap4", "s_tap4", TapHitRecipe.Knock),
        new(ClipGroup.Effects, "TapCritical", "s_tapCritical", new CriticalHitRecipe()),
        new(ClipGroup.Effects, "CoinDrop", "s_coinDrop", new CoinDropRecipe()),
        new(ClipGroup.Effects, "EnemyDies", "s_enemyDies", new EnemyDiesRecipe()),
        new(ClipGroup.Effects, "LevelUp", "s_levelUp", new LevelUpRecipe()),
        new(ClipGroup.Effects, "PickUp", "s_pickUp", new PickUpRecipe()),

        new(ClipGroup.Wheel, "PrizeMelody", "s_prizeMelody", new PrizeMelodyRecipe()),
        new(ClipGroup.Wheel, "Laugh", "s_laugh", new LaughRecipe()),
        new(ClipGroup.Wheel, "Coins", "s_Coins", new CoinsRecipe()),
        new(ClipGroup.Wheel, "Chest", "s_Chest", new ChestRecipe()),
        new(ClipGroup.Wheel, "Gem", "s_Gem", new GemRecipe()),
        new(ClipGroup.Wheel, "Treasure", "s_Treasure", new TreasureRecipe()),
        new(ClipGroup.Wheel, "RotateTreasureCard", "s_TreasureRotating", new CardRotationRecipe()),

        new(ClipGroup.Music, "Main", "m_main", new MainThemeRecipe()),
        new(ClipGroup.Music, "Spinning", "m_spinning", new SpinningThemeRecipe()),
    ];
}
