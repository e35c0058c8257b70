/*
 * Checks a boss id from the command line and arranges a single jump into that boss's fight.
 * AttachTo listens for scene activations, so it must run before the main scene is activated. That
 * activation creates an object whose component waits for the player to be registered, then picks
 * the boss and loads the tavern scene.
 */
using System.Globalization;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core;
using Gullcrest.Game.Core.Scenes;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Tavern;

namespace Gullcrest.Desktop;

/// <summary>A developer switch that goes straight from the main scene into a tavern fight, whatever the world level.</summary>
public sealed record TavernFightDevSwitches
{
    public const string HelpText =
        """
          --dev-tavern BOSSID     once the main scene is up, go into the tavern fight against boss BOSSID
                                  (0, 1 or 2), as if its poster had been picked
        """;

    public static readonly string[] Names = { "--dev-tavern" };

    public int? BossId { get; init; }

    public TavernFightDevSwitches With(string name, string value)
    {
        // Digits only, so a minus sign already fails to parse and just the upper bound needs
        // testing.
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var id) || id >= TavernAttributes.TavernBosses)
            throw new CommandLineException($"{name}: \"{value}\" is not a tavern boss id from 0 to {TavernAttributes.TavernBosses - 1}.");
        return this with { BossId = id };
    }

    public void AttachTo(EngineRuntime runtime, GameContent content)
    {
        if (BossId is not { } id) return;
        // Single throws unless exactly one boss has this id, so a mismatch shows here and not in a
        // later scene.
        var boss = content.Tavern.CreateBosses().Single(candidate => candidate.id == id);
        void Enter(Scene scene)
        {
            if (scene.Index != GameScenes.Main) return;
            // Unsubscribing keeps a later return to the main scene from starting the fight again.
            runtime.Scenes.SceneActivated -= Enter;
            runtime.CreateObject("DevTavernEntry").AddComponent(new TavernEntry { boss = boss });
        }
        runtime.Scenes.SceneActivated += Enter;
    }

    /// <summary>Waits for the main scene's first frame, then leaves for the tavern as the poster's fight button would.</summary>
    private sealed class TavernEntry : Component
    {
        public TavernBossData? boss;

        protected override void Update()
        {
            var registry = ServiceLocator.Current!;
            // Until the player is registered, each update leaves here and the next one tries
            // again.
            if (!registry.IsRegistered<ClickerPlayer>()) return;
            // Set before the load is requested, so the choice is in place when the tavern scene
            // starts.
            registry.Get<TavernAttributes>().currentBoss = boss;
            registry.Get<SceneLoader>().LoadSceneThroughLoadSceen(GameScenes.Tavern);
            GameObject.Destroy();
        }
    }
}
