/*
 * Gives the loaders of the item files a shared set of checks that stop at the first problem. Each
 * check funnels into Require, which throws a ContentException naming the file, the field's path
 * and what is wrong. A loader calls Load for the parsed object first, then passes its values with
 * their JSON paths to the other methods.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Upgrades.Boosts;

namespace Gullcrest.Game.Inventory;

/// <summary>What the item files name must exist: English texts, pictures in content/art, player attributes, currencies.</summary>
internal sealed class InventoryContentCheck(string file, TextTable texts, string artFolder, ClickerPlayerAttributes attributes,
    IReadOnlyCollection<string> activeSkillIds)
{
    private static readonly string[] CurrencyIds =
        [Clicker.Currencies.PersistentCurrencies.PrestigeCurrencyId, Clicker.Currencies.PersistentCurrencies.HardCurrencyId,
         Clicker.Currencies.PersistentCurrencies.EventCurrencyId];

    public string File => file;

    public T Load<T>()
    {
        try
        {
            return ContentFile.Load<T>(file);
        }
        catch (NotSupportedException e)
        {
            // The JSON reader throws NotSupportedException when it cannot tell which concrete
            // boost to build. The field is "$", the document root, because the exact place is not
            // worked out here; other exceptions pass through unchanged.
            throw new ContentException(file, "$", "every boost needs a \"kind\", given first, naming what it is", e);
        }
    }

    public void Require(string field, bool holds, string problem)
    {
        if (!holds) throw new ContentException(file, field, problem);
    }

    /// <summary>
    /// Only the fallback language is searched, so a text missing from another language does not
    /// stop the load.
    /// </summary>
    public void TextKey(string field, string key) =>
        Require(field, texts.TextsOf(TextTable.FallbackLanguage).ContainsKey(key), $"there is no English text \"{key}\"");

    /// <summary>
    /// The empty key is refused first, as it would otherwise look for a file named just ".svg". A
    /// key "ring" passes with either ring.svg or ring.png.
    /// </summary>
    public void Picture(string field, string key) =>
        Require(field, key.Length > 0 && (System.IO.File.Exists(Path.Join(artFolder, key + ".svg")) || System.IO.File.Exists(Path.Join(artFolder, key + ".png"))),
            $"there is no picture \"{key}\" (.svg or .png) in {artFolder}");

    public void Currency(string field, string id) =>
        Require(field, CurrencyIds.Contains(id), $"\"{id}\" is not a currency; use one of {string.Join(", ", CurrencyIds)}");

    public void Boost(string field, NumberBoost boost)
    {
        TextKey($"{field}.descriptionKey", boost.descriptionKey);
        // A boost of a kind not listed here passes once its description text exists.
        switch (boost)
        {
            // The slice trail of a hold-tap boost belongs to a perk; an item would leave it behind on every swap.
            case HoldTapAttributeSumBoost:
                // The condition is constantly false, so this always throws; the break only
                // satisfies the switch syntax.
                Require(field, false, "an item cannot carry a HoldTapAttributeSumBoost");
                break;
            case PlayerAttributeBoost attributeBoost:
                Require($"{field}.attributeName", attributes.attributes.ContainsKey(attributeBoost.attributeName),
                    $"the player has no attribute \"{attributeBoost.attributeName}\"");
                break;
            case ActiveSkillAttributeBoost skillBoost:
                // Each listed skill must exist; an empty list passes.
                foreach (var id in skillBoost.activeSkillIds)
                    Require($"{field}.activeSkillIds", activeSkillIds.Contains(id), $"there is no active skill \"{id}\"");
                break;
        }
    }
}
