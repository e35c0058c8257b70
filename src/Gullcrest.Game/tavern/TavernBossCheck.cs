/*
 * Checks the loaded bosses once, so that fight code can index by boss id and by round without
 * guarding. All walks the array and hands each boss to One, which calls Rounds for the enemy list
 * and the per-round settings and checks the other fields itself. The small helpers all end in
 * Require, which throws a ContentException at the first broken rule, so later checks may build on
 * earlier ones. Every message carries the file and a path such as $[1].enemyTemplates[0].kind.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core;
using Gullcrest.Game.Core.Localization;

namespace Gullcrest.Game.Tavern;

/// <summary>
/// What a fight relies on without checking it: one boss per saved status slot, the boss in the last round only, and
/// a minion setting for every round.
/// </summary>
internal sealed class TavernBossCheck(string file, TextTable texts, string artFolder)
{
    public void All(TavernBossData[] bosses)
    {
        // Comes first because each boss id is an index into the saved status: too few or too many
        // bosses would not match its slots.
        Require("$", bosses.Length == TavernAttributes.TavernBosses, $"must hold exactly {TavernAttributes.TavernBosses} bosses");
        for (var index = 0; index < bosses.Length; index++) One($"$[{index}]", index, bosses[index]);
    }

    private void One(string at, int index, TavernBossData boss)
    {
        // Id must equal position, which rules out gaps and duplicates at once: the boss at $[2]
        // must have id 2.
        Require($"{at}.id", boss.id == index, $"must be {index}: bosses are listed in id order");
        Rounds(at, boss);
        TextKey($"{at}.nameKey", boss.nameKey);
        TextKey($"{at}.descriptionKey", boss.descriptionKey);
        foreach (var (field, picture) in new[]
                 {
                     (nameof(boss.bossPreview), boss.bossPreview), (nameof(boss.worldBackground), boss.worldBackground),
                     (nameof(boss.waveAsset), boss.waveAsset),
                 })
            Picture($"{at}.{field}", picture);
        Require($"{at}.unlockLevel", boss.unlockLevel >= 1, "must be a world level, 1 or above");
        Require($"{at}.bossWorldLevelHealth", boss.bossWorldLevelHealth >= 1, "must be a world level, 1 or above");
        // The comparison with 0 already rejects NaN; IsFinite is there for infinity.
        foreach (var (field, value) in new[]
                 {
                     (nameof(boss.rewardAmount), boss.rewardAmount), (nameof(boss.recommendedDPT), boss.recommendedDPT),
                     (nameof(boss.bossBlockTime), boss.bossBlockTime), (nameof(boss.armorHealthMultiplier), boss.armorHealthMultiplier),
                     (nameof(boss.weakSpotDamageMultiplier), boss.weakSpotDamageMultiplier),
                 })
            Require($"{at}.{field}", value > 0 && double.IsFinite(value), "must be a number above 0");
        foreach (var (field, value) in new[]
                 {
                     (nameof(boss.timeLeftToExtraPointsConversion), (double)boss.timeLeftToExtraPointsConversion),
                     (nameof(boss.timeReductionOnAttackBlocked), boss.timeReductionOnAttackBlocked),
                 })
            Require($"{at}.{field}", value >= 0 && double.IsFinite(value), "must be a number, 0 or above");
        // NaN fails this pattern too, since both comparisons are false for it.
        foreach (var (field, value) in new[]
                 {
                     (nameof(boss.baseChangeToBlockChance), boss.baseChangeToBlockChance),
                     (nameof(boss.changeToBlockChanceIncrement), boss.changeToBlockChanceIncrement),
                 })
            Require($"{at}.{field}", value is >= 0 and <= 1, "must be a chance from 0 to 1");
    }

    private void Rounds(string at, TavernBossData boss)
    {
        var rounds = boss.enemyTemplates;
        Require($"{at}.enemyTemplates", rounds.Length >= 1, "needs at least the boss round");
        for (var round = 0; round < rounds.Length; round++)
        {
            // With three rounds, 0 and 1 must be minions and 2 the boss; a single round must be
            // the boss. FightingBoss in the flow manager goes by this order, not by the kind.
            var expected = round == rounds.Length - 1 ? TavernEnemyKind.Boss : TavernEnemyKind.Minion;
            Require($"{at}.enemyTemplates[{round}].kind", rounds[round].kind == expected, $"must be {expected}: the boss comes in the last round only");
            var figure = rounds[round].figure;
            Picture($"{at}.enemyTemplates[{round}].figure", figure);
            // A boss also needs one picture per armor piece, under keys built from its figure, so
            // a missing piece is reported against the figure field.
            if (expected == TavernEnemyKind.Boss)
                for (var piece = 0; piece < TavernArtKeys.ArmorPieces; piece++)
                    Picture($"{at}.enemyTemplates[{round}].figure", TavernArtKeys.Armor(figure, piece));
        }
        // TavernMinion reads both lists with the round as index, so a short list would fail in the
        // middle of a fight. The boss round counts as well: three rounds need three entries.
        PerRound($"{at}.minionHealthMultiplier", boss.minionHealthMultiplier, rounds.Length);
        PerRound($"{at}.minionTime", boss.minionTime, rounds.Length);
    }

    private void PerRound(string field, List<float> values, int rounds)
    {
        Require(field, values.Count == rounds, $"needs one entry per round ({rounds})");
        for (var round = 0; round < values.Count; round++)
            Require($"{field}[{round}]", values[round] > 0 && float.IsFinite(values[round]), "must be a number above 0");
    }

    private void Picture(string field, string key) =>
        Require(field, ContentArtCheck.HasPicture(artFolder, key), $"there is no picture \"{key}\" (.svg or .png) in {artFolder}");

    /// <summary>
    /// Only the fallback language is checked, so a key missing from another language passes here.
    /// </summary>
    private void TextKey(string field, string key) =>
        Require(field, texts.TextsOf(TextTable.FallbackLanguage).ContainsKey(key), $"there is no English text \"{key}\"");

    private void Require(string field, bool holds, string problem)
    {
        if (!holds) throw new ContentException(file, field, problem);
    }
}
