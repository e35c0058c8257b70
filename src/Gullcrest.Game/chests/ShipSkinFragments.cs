using Gullcrest.Game.Skins;

namespace Gullcrest.Game.Chests;

/// <summary>The ship skins of the skin manager, as chests grant their fragments and show their progress.</summary>
public sealed class ShipSkinFragments(SkinManager skinManager) : ISkinFragmentSink
{
    private readonly IFragmentSkin[] skins = skinManager.ShipSkins.Select(skin => (IFragmentSkin)new FragmentSkin(skin)).ToArray();

    public IReadOnlyList<IFragmentSkin> ShipSkins => skins;

    private sealed class FragmentSkin(ShipSkin skin) : IFragmentSkin
    {
        public string NameKey => skin.nameKey;
        public string PieceSprite => skin.pieceSprite;
        public int Level => skin.Level;
        public int Fragments => skin.Fragments;
        public bool Maxed => skin.Maxed;

        public void AddFragments(int amount) => skin.AddFragments(amount);

        public float LevelProgress(int level, int fragments)
        {
            // Past the last level there is no next cost to read: a maxed skin is full.
            if (level >= skin.levelUpCosts.Length) return 1f;
            var reached = level == 0 ? 0 : skin.accumulatedLevelCosts[level - 1];
            return Math.Clamp((fragments - reached) / (float)skin.levelUpCosts[level], 0f, 1f);
        }
    }
}
