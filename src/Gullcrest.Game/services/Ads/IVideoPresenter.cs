namespace Gullcrest.Game.Services.Ads;

/// <summary>Plays a video in front of the game. A screen implements it; tests use a scripted one.</summary>
public interface IVideoPresenter
{
    /// <summary>Plays for <paramref name="videoSeconds"/>; <paramref name="closed"/> tells whether it was watched to the end.</summary>
    void Present(string placementName, float videoSeconds, Action<bool> closed);
}

/// <summary>What the desktop's video network does with the next video, chosen by the developer.</summary>
public enum VideoOutcome { Watched, NoFill, DisplayFailure, LateReward }
