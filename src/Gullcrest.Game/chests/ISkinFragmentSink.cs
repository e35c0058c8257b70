using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Chests;

/// <summary>What a chest needs of one ship skin to grant its fragments and show the skin's progress.</summary>
public interface IFragmentSkin
{
    string NameKey { get; }
    /// <summary>The picture of a fragment, shown in the chest.</summary>
    string PieceSprite { get; }
    int Level { get; }
    int Fragments { get; }
    bool Maxed { get; }

    /// <summary>Adds fragments (saving them); the skin's level follows.</summary>
    void AddFragments(int amount);

    /// <summary>Progress within a level, in [0, 1]: the fragments above the levels reached over the next level's cost; 1 when maxed.</summary>
    float LevelProgress(int level, int fragments);
}

/// <summary>Where a chest's skin fragments go: the ship skins.</summary>
public interface ISkinFragmentSink : IService
{
    IReadOnlyList<IFragmentSkin> ShipSkins { get; }
}
