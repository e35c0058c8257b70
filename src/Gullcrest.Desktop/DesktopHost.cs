using System.Numerics;
using System.Runtime.InteropServices;
using Gullcrest.Desktop.Art;
using Gullcrest.Desktop.Assets;
using Gullcrest.Desktop.Rendering;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game;
using Gullcrest.Game.Core;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Gullcrest.Desktop;

/// <summary>
/// The game's window: opens it, runs one engine step and one drawing per frame, and ends the game the same
/// way whether the window is closed, the game asks to quit or the time limit of the command line is up.
/// </summary>
public sealed class DesktopHost
{
    public const string WindowTitle = "Gullcrest";
    public const int TargetFramesPerSecond = FramePacer.StepsPerSecond;

    private static readonly RaylibColor LetterboxColor = new(12, 14, 18, 255);
    private static readonly RaylibColor CanvasColor = new(0, 0, 0, 255);

    private readonly CommandLineOptions options;
    private readonly EngineRuntime runtime;
    private readonly GameContent content;
    private readonly WindowPreparation preparation;
    private readonly ForegroundTracker foreground = new();
    private readonly FullscreenToggle fullscreen = new();
    private readonly FramePacer pacer;
    private volatile bool stopSignalled;

    public DesktopHost(CommandLineOptions options, EngineRuntime runtime, GameContent content, WindowPreparation preparation)
    {
        this.options = options;
        this.runtime = runtime;
        this.content = content;
        this.preparation = preparation;
        pacer = new FramePacer(enabled: !options.FullFrameRate);
    }

    /// <summary>Runs until the game ends; returns the process exit code, which tells a failed start from a clean quit.</summary>
    public int Run()
    {
        // Ctrl+C or a stop request from the system ends the game as closing the window does, so it still saves.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnStopSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnStopSignal);
        OpenWindow();
        var fonts = preparation.Fonts.Complete();
        var rasterCache = new RasterCache(Path.Join(options.DataDirectory, "cache", "art"));
        var startScale = CanvasViewport.Fit(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight())).Scale;
        ArtWarmUp.Start(Path.Join(options.ContentDirectory, "art"), rasterCache, TextureLibrary.InitialRasterScale(startScale));
        var textures = new TextureLibrary(options.ContentDirectory, rasterCache);
        try
        {
            using var vertexBuffers = new VertexBufferRing();
            var renderer = new ElementRenderer(new ImageDrawer(textures), new TextDrawer(fonts));
            using var player = new DrawListPlayer();
            var capture = options.ScreenshotPath == null ? null : new ScreenCapture(options.ScreenshotPath, options.ScreenshotAt);
            GameBootstrap.Start(runtime, content, options.VideoOutcome);
            if (options.ForceCrash) throw new InvalidOperationException("--force-crash: the crash report is being checked.");
            var stats = new FrameStats(ignoreFirstSeconds: 3, options.FrameStatsPeriod);
            var steps = new StepClock();
            var startUp = new StartUpTimes(runtime.Scenes);
            Task<int>? methodWarmUp = null;
            while (!ShouldEnd())
            {
                var elapsed = steps.WaitForStep(pacer.StepLength);
                startUp.FrameStarting();
                var drawn = RunStep(elapsed, steps.Now, renderer, player, textures, capture, stats);
                if (drawn) stats.FrameEnded();
                startUp.FrameEnded(drawn);
                // Once the loading screen shows: started earlier, it slows the first frame by competing for the same locks.
                if (drawn) methodWarmUp ??= MethodWarmUp.Start(typeof(GameBootstrap).Assembly, typeof(EngineRuntime).Assembly, typeof(DesktopHost).Assembly);
            }
            stats.Report();
            if (capture is { Taken: false }) Log.Warning("The game ended before the screenshot was due; none was written.");
            runtime.NotifyQuit();
            if (!GameBootstrap.StartFailed(runtime)) return 0;
            Log.Error("The game did not start: its services did not all install (see the errors above).");
            return Program.FailedStartExitCode;
        }
        finally
        {
            textures.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    private void OnStopSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        stopSignalled = true;
    }

    private void OpenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow((int)options.WindowSize.X, (int)options.WindowSize.Y, WindowTitle);
        WindowIcon.Set(preparation.Icon);
        Raylib.SetWindowMinSize(135, 240);
        // Escape is the game's back key, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        // The step clock sleeps between steps; the library's own limiter would spin for the last part of each wait.
        Raylib.SetTargetFPS(0);
        // Shapes are built clockwise on a y-down screen; no face is a back face in 2D.
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Fills the bars beside or above and below the canvas; clearing the screen is cheaper than painting the canvas over it.</summary>
    private static void DrawLetterbox(Rect canvas)
    {
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (canvas.X > 0)
        {
            Raylib.DrawRectangleRec(new Rectangle(0, 0, canvas.X, height), LetterboxColor);
            Raylib.DrawRectangleRec(new Rectangle(canvas.Max.X, 0, width - canvas.Max.X, height), LetterboxColor);
        }
        if (canvas.Y > 0)
        {
            Raylib.DrawRectangleRec(new Rectangle(0, 0, width, canvas.Y), LetterboxColor);
            Raylib.DrawRectangleRec(new Rectangle(0, canvas.Max.Y, width, height - canvas.Max.Y), LetterboxColor);
        }
    }

    private bool ShouldEnd() =>
        Raylib.WindowShouldClose()
        || stopSignalled
        || runtime.QuitRequested
        || (options.QuitAfter is { } limit && runtime.Time.UnscaledTime >= limit);

    /// <summary>One game step, drawn when the pacer asks for it; returns whether it was drawn.</summary>
    private bool RunStep(float elapsed, double now, ElementRenderer renderer, DrawListPlayer player, TextureLibrary textures, ScreenCapture? capture, FrameStats stats)
    {
        if (foreground.Update(Raylib.IsWindowFocused()) is { } inBackground) runtime.NotifyPause(inBackground);
        fullscreen.Update();
        var viewport = CanvasViewport.Fit(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        textures.UseScale(viewport.Scale);
        InputBridge.Feed(runtime.Input, viewport);
        using (stats.Measure(FrameStats.Phase.Game)) runtime.Step(elapsed);

        var hidden = foreground.InBackground || Raylib.IsWindowMinimized();
        var draw = pacer.ShouldDraw(now, InputBridge.PlayerActed(), hidden, renderer.Motion.SawFastChange)
            || (capture != null && capture.IsDue(runtime.Time.UnscaledTime));
        if (!draw)
        {
            // Drawing reads the input events at its end; a step left undrawn reads them itself.
            Raylib.PollInputEvents();
            return false;
        }
        pacer.Drawn(now);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(CanvasColor);
        DrawLetterbox(viewport.CanvasArea);
        using (stats.Measure(FrameStats.Phase.Drawing)) renderer.Draw(runtime.Scenes, viewport, now);
        player.Play(renderer.List, PixelRect.Round(viewport.CanvasArea));
        if (capture != null && capture.IsDue(runtime.Time.UnscaledTime)) capture.Take();
        Raylib.EndDrawing();
        return true;
    }
}
