using System.Text.Json.Serialization;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Clicker.Attributes;

/// <summary>Project-wide presentation timing.</summary>
public sealed class GameAttributes : IService
{
    /// <summary>Seconds between announcing a reward and crediting it.</summary>
    [JsonInclude] public float rewardAnimationTime = 0.65f;

    public static GameAttributes Load(string path) => ContentFile.Load<GameAttributes>(path);
}
