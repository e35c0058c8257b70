using Gullcrest.Engine.Audio;
using Gullcrest.Engine.Input;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Physics;
using Gullcrest.Engine.Randomness;
using Gullcrest.Engine.Routines;
using Gullcrest.Engine.Scenes;
using Gullcrest.Engine.Storage;
using Gullcrest.Engine.Time;
using Gullcrest.Engine.Tweens;

namespace Gullcrest.Engine.Lifecycle;

/// <summary>
/// One running game: its objects, scenes, clocks, input and services of the platform. The host calls
/// <see cref="Step"/> once per rendered frame; tests do the same with a chosen frame time.
/// </summary>
public sealed class EngineRuntime
{
    private float physicsAccumulator;

    public EngineRuntime(DataFolder dataFolder, TimeProvider? clock = null, IRandomSource? random = null, Preferences? preferences = null, IAudioDevice? audio = null)
    {
        Audio = audio ?? new RecordingAudioDevice();
        DataFolder = dataFolder;
        Clock = clock ?? TimeProvider.System;
        Random = random ?? new SystemRandomSource();
        Preferences = preferences ?? new Preferences(dataFolder);
        Time = new GameTime();
        Input = new InputState();
        Lifecycle = new LifecycleSystem();
        Routines = new RoutineScheduler(Time);
        DelayedCalls = new DelayedCalls(Time);
        Scenes = new SceneManager(this);
        Interface = new UIEventSystem(Input, new UIRaycaster(Scenes));
        Tweens = new TweenService(Time);
        Physics = new PhysicsWorld();
        TapAreas = new TapAreaSystem(Input, Scenes) { IsBlocked = Interface.Raycaster.IsOverAnyElement };
    }

    public DataFolder DataFolder { get; }
    public IAudioDevice Audio { get; }
    public TimeProvider Clock { get; }
    public IRandomSource Random { get; }
    public Preferences Preferences { get; }
    public GameTime Time { get; }
    public InputState Input { get; }
    public LifecycleSystem Lifecycle { get; }
    public RoutineScheduler Routines { get; }
    public DelayedCalls DelayedCalls { get; }
    public SceneManager Scenes { get; }
    public UIEventSystem Interface { get; }
    public TweenService Tweens { get; }
    public PhysicsWorld Physics { get; }
    public TapAreaSystem TapAreas { get; }

    internal LayoutQueue Layouts { get; } = new();

    /// <summary>Set when the game asked to close; the host ends its loop.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The local wall-clock time.</summary>
    public DateTime LocalNow => Clock.GetLocalNow().DateTime;

    /// <summary>Creates an object at the root of the active scene, or under a parent.</summary>
    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var scene = parent?.Scene ?? Scenes.ActiveScene;
        var gameObject = new GameObject(this, name, scene);
        if (parent == null) scene.AddRoot(gameObject);
        else gameObject.SetParent(parent);
        return gameObject;
    }

    /// <summary>Builds an object from a template; its components wake once the whole object is built.</summary>
    public GameObject Instantiate(Prefab prefab, GameObject? parent = null)
    {
        using (Lifecycle.DeferCreation())
        {
            var root = CreateObject(prefab.Name, parent);
            prefab.Build(root);
            return root;
        }
    }

    public void Step(float unscaledDeltaTime)
    {
        Time.BeginFrame(unscaledDeltaTime);
        DataFolder.Writer.ReportFinished();
        Input.BeginFrame();
        Lifecycle.RunStarts();
        physicsAccumulator += Time.DeltaTime;
        while (physicsAccumulator >= GameTime.FixedDeltaTime)
        {
            physicsAccumulator -= GameTime.FixedDeltaTime;
            Time.AdvanceFixedTime();
            Lifecycle.RunFixedUpdates();
            Physics.Step(GameTime.FixedDeltaTime);
            Routines.ResumePhysicsWaits();
        }
        Interface.Process();
        TapAreas.Run();
        Lifecycle.RunUpdates();
        Routines.ResumeFrameWaits();
        DelayedCalls.RunDue();
        Tweens.Update();
        Lifecycle.RunLateUpdates();
        Lifecycle.FlushDestruction();
        Layouts.Run();
        Scenes.AdvanceLoading();
        Audio.Update();
        Input.EndFrame();
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void NotifyPause(bool paused) => Lifecycle.Broadcast(c => c.InvokeApplicationPause(paused));

    /// <summary>The application is closing: every live component hears it once.</summary>
    public void NotifyQuit() => Lifecycle.Broadcast(static c => c.InvokeApplicationQuit());

    public void RequestQuit() => QuitRequested = true;
}
