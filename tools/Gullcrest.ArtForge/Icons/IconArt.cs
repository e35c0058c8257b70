/*
 * Turns a table of named drawing routines into the icon pictures, and offers a star-burst shape
 * that other drawing code can share. All walks the table from top to bottom, gives each row a
 * fresh document, lets the row's routine draw on it and then wraps the finished SVG as an asset.
 * The pictures are made lazily, one per step of the caller's loop, so enumerating twice draws them
 * twice. The routines share no state, and a row's position affects only the output order.
 */
using Gullcrest.ArtForge.Core;
using Gullcrest.ArtForge.Items;

namespace Gullcrest.ArtForge.Icons;

/// <summary>The 128x128 icons: one glyph each, outlined like everything else, with transparent corners.</summary>
public static class IconArt
{
    /// <summary>
    /// The glyph routines use literal coordinates for a 128 square with its centre at 64, so
    /// changing this number alone would resize the canvas and leave the drawings as they are.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// Name becomes the asset key, so "gold" ends up as "icons/gold". Names must stay unique,
    /// because nothing here checks for repeats.
    /// </summary>
    private static readonly (string Name, string Description, Action<SvgDoc> Draw)[] Glyphs =
    [
        ("gold", "gold (soft currency)", d => Treasure.Doubloon(d, 64, 64, 52)),
        ("gem", "gems (hard currency)", d => Treasure.Gemstone(d, 64, 64, 54)),
        ("fame", "fame (prestige currency)", d => Treasure.FameMedal(d, 64, 62, 56)),
        ("event", "event points", d => Treasure.EventToken(d, 64, 64, 56)),
        ("tap_damage", "tap damage: a fist striking", StatIcons.TapDamage),
        ("crew_dps", "crew damage per second: a firing cannon", StatIcons.CrewDps),
        ("crit_chance", "critical chance: a bullseye", StatIcons.CritChance),
        ("crit_damage", "critical damage: a skull burst", StatIcons.CritDamage),
        ("auto_tap", "automatic taps: a pointing hand with a gear", StatIcons.AutoTap),
        ("gold_bonus", "gold bonus: a coin stack with an up arrow", StatIcons.GoldBonus),
        ("boss_timer", "boss timer: an hourglass", StatIcons.Hourglass),
        ("retreat", "retreat from the boss: a white flag", StatIcons.Retreat),
        ("return_to_boss", "return to the boss fight: crossed swords", StatIcons.CrossedSwords),
        ("world_reset", "world reset: a compass", StatIcons.Compass),
        ("settings", "settings: a cog", StatIcons.Cog),
        ("skill0", "active skill 0, Cannon Barrage: a cannon firing a volley of cannonballs", SkillIcons.CannonBarrage),
        ("skill1", "active skill 1, Spyglass Focus: a brass spyglass with a glint", SkillIcons.SpyglassFocus),
        ("skill2", "active skill 2, Powder Keg: a powder keg with a burning fuse", SkillIcons.PowderKeg),
        ("skill3", "active skill 3, Sea Shanty: an accordion with music notes", SkillIcons.SeaShanty),
        ("skill4", "active skill 4, Cutlass Fury: crossed cutlasses in a flash of fury", SkillIcons.CutlassFury),
        ("tab_crew", "menu tab: crew", MenuIcons.Crew),
        ("tab_skills", "menu tab: skills", MenuIcons.Skills),
        ("tab_artifacts", "menu tab: artifacts", MenuIcons.Artifacts),
        ("tab_shop", "menu tab: shop", MenuIcons.Shop),
        ("tab_tavern", "menu tab: tavern", MenuIcons.Tavern),
        ("tab_missions", "menu tab: missions", MenuIcons.Missions),
        ("tab_treasures", "menu tab: treasures", LootArt.TreasuresTab),
        ("lock", "locked", MenuIcons.Lock),
        ("arrow_up", "level up arrow", MenuIcons.ArrowUp),
        ("close", "close (X)", MenuIcons.Close),
        ("star", "a mission level's star, pale so that a tint colours it", MenuIcons.Star),
        ("check", "a completed mission's check mark", MenuIcons.Check),
        ("hand", "the tutorial's pointing hand, finger up", MenuIcons.PointingHand),
        ("wheel", "the prize wheel", Ui.WheelArt.Icon),
    ];

    public static IEnumerable<ArtAsset> All()
    {
        foreach (var (name, description, draw) in Glyphs)
        {
            // Drawing must be finished before ArtAsset.From, which turns the document into text at
            // once and throws if the routine left a group open.
            var doc = new SvgDoc(Size, Size, outline: 6);
            draw(doc);
            yield return ArtAsset.From($"icons/{name}", doc, $"icon, {description}");
        }
    }

    /// <summary>A star-shaped burst, used for hits, flashes and sparkles.</summary>
    public static Shape Burst(double cx, double cy, double outer, double inner, int points)
    {
        // Tips and notches alternate, so a burst has twice as many corners as points.
        var corners = new (double, double)[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            // Y grows downwards, so -90 degrees puts the first tip straight up. With 5 points the
            // corners are 36 degrees apart, even ones on the outer radius and odd ones on the
            // inner.
            var angle = -Math.PI / 2 + i * Math.PI / points;
            var radius = i % 2 == 0 ? outer : inner;
            corners[i] = (cx + Math.Cos(angle) * radius, cy + Math.Sin(angle) * radius);
        }
        return Shape.Poly(corners);
    }
}
