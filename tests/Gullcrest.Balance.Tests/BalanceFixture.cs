using Gullcrest.Balance.Simulation;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Randomness;
using Gullcrest.Game.Core;

namespace Gullcrest.Balance.Tests;

/// <summary>
/// The shipped content and games on it, each started in a flow of its own so that their registries (and logs) never
/// meet.
/// </summary>
public static class BalanceFixture
{
    public static string ContentFolder { get; } = Path.Join(RepositoryRoot(), "content");

    public static T Play<T>(Func<HeadlessGame, T> play, IRandomSource? random = null, bool coinsAtOnce = true) =>
        Task.Run(() =>
        {
            // A run that logs an error plays a game the window would not: the game's errors fail the test.
            using var log = Log.Capture();
            T result;
            using (var game = new HeadlessGame(GameContent.Load(ContentFolder), random ?? new MiddleRandom(), coinsAtOnce))
                result = play(game);
            Assert.Empty(log.Errors);
            return result;
        }).GetAwaiter().GetResult();

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Join(folder.FullName, "Gullcrest.sln"))) return folder.FullName;
        throw new InvalidOperationException("The tests must run inside the repository.");
    }
}

/// <summary>
/// Every draw lands in the middle: no critical tap, no chest enemy, no boss fame, every coin at its plain value.
/// Two runs that step differently then differ by their stepping, not by which tap was lucky.
/// </summary>
public sealed class MiddleRandom : IRandomSource
{
    public float Value => 0.5f;

    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : min + (maxExclusive - min) / 2;

    public float Range(float min, float max) => min + (max - min) / 2;
}
