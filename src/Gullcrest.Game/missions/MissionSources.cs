namespace Gullcrest.Game.Missions;

// What missions count from features that keep their own models: each feature's model takes the interface on, and
// the missions find it among the hub's objects.

/// <summary>A chest bought with event points, telling when one is opened.</summary>
public interface IOpenedChests
{
    event Action? OnChestOpened;
}

/// <summary>The prize wheel, telling when a spin has stopped.</summary>
public interface IFinishedSpins
{
    event Action? OnFinishSpinning;
}

/// <summary>A ship skin levelled with fragments; it raises the event before it moves <see cref="PreviousLevel"/> on.</summary>
public interface IFragmentLevels
{
    event Action? onFragmentAmountChanged;

    int Level { get; }

    /// <summary>The level before the latest fragments.</summary>
    int PreviousLevel { get; }
}
