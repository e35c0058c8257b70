using System.Text;
using Gullcrest.Game.Core.Localization;

namespace Gullcrest.Game.Skins.Presentation;

/// <summary>What a skin's boosts do, as its button and its try-on screen both show it.</summary>
public static class SkinEffectText
{
    /// <summary>
    /// Each boost at its applied level clamped to [1, max level]: a skin not worn shows what its first level does.
    /// </summary>
    public static string Of(ShipSkin skin)
    {
        var text = new StringBuilder();
        foreach (var boost in skin.boosts)
        {
            var effect = boost.GetEffectFormat(Math.Clamp(boost.CurrentLevel, 1, Math.Max(1, skin.MaxLevel)));
            var description = LM.GetText(boost.descriptionKey);
            text.Append(boost.effectOnRight ? description + " " + effect : effect + " " + description);
        }
        return text.ToString();
    }
}
