/*
 * Loads the two tavern files and keeps their contents for the scenes. Load is the one way to get
 * an instance, as the constructor is private, and it throws before building one if a check fails.
 * The Create methods hand out copies, so changes made during a fight stay out of the catalog.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.Localization;

namespace Gullcrest.Game.Tavern;

/// <summary>The tavern's settings and bosses, loaded strictly from content/tavern; scenes play with run-time copies.</summary>
public sealed class TavernCatalog
{
    public const string AttributesFile = "tavern.json";
    public const string BossesFile = "bosses.json";

    private readonly TavernBossData[] bosses;

    private TavernCatalog(TavernAttributes attributes, TavernBossData[] bosses)
    {
        Attributes = attributes;
        this.bosses = bosses;
    }

    public TavernAttributes Attributes { get; }

    /// <summary>In <c>id</c> order.</summary>
    public IReadOnlyList<TavernBossData> Bosses => bosses;

    public TavernAttributes CreateAttributes() => Attributes.CreateRunTimeCopy();

    public TavernBossData[] CreateBosses() => bosses.Select(ContentDefinitions.CreateRunTimeCopy).ToArray();

    public static TavernCatalog Load(string folder, TextTable texts, string artFolder)
    {
        var attributesPath = Path.Join(folder, AttributesFile);
        var attributes = ContentFile.Load<TavernAttributes>(attributesPath);
        // Written as a negated comparison so that NaN is rejected too; the second test catches
        // infinity.
        if (!(attributes.replayCost > 0) || !double.IsFinite(attributes.replayCost))
            throw new ContentException(attributesPath, nameof(TavernAttributes.replayCost), "must be a number above 0");
        var bossesPath = Path.Join(folder, BossesFile);
        var bosses = ContentFile.Load<TavernBossData[]>(bossesPath);
        // Must come before the catalog is built, since fights index bosses and rounds without
        // checks of their own.
        new TavernBossCheck(bossesPath, texts, artFolder).All(bosses);
        return new TavernCatalog(attributes, bosses);
    }
}
