using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gullcrest.Benchmarks.Game;
using Gullcrest.Desktop;
using Gullcrest.Desktop.Art;
using Gullcrest.Desktop.Assets;
using Gullcrest.Desktop.Rendering;
using Raylib_cs;

namespace Gullcrest.Benchmarks.Desktop;

/// <summary>
/// Building the window's draw list of the late boss fight, without a window: the renderer records into its list
/// and nothing is sent to a graphics device. Each frame is stepped first, so moving texts and coins draw as they
/// do in play; the step alone is the baseline, and the difference is what drawing costs.
/// </summary>
[MemoryDiagnoser]
public class DrawListBenchmarks
{
    private LateBossFight fight = null!;
    private ElementRenderer renderer = null!;
    private readonly CanvasViewport viewport = CanvasViewport.Fit(CommandLineOptions.DefaultWindowSize);
    private double now;

    [GlobalSetup]
    public void StartLateGame()
    {
        fight = new LateBossFight();
        var content = LateBossFight.ContentFolder;
        var fonts = FontLibrary.LoadWithoutWindow(Path.Join(content, "fonts"), TextCodepoints.FromTextFolder(Path.Join(content, "text")));
        renderer = new ElementRenderer(new ImageDrawer(new SpriteSizes(Path.Join(content, "art"))), new TextDrawer(fonts));
    }

    [IterationSetup]
    public void StartBossFight() => fight.Restart();

    [IterationCleanup]
    public void CheckFightLasted() => fight.Check("after");

    [Benchmark(Baseline = true)]
    [InvocationCount(LateBossFight.FramesPerBlock, unrollFactor: 1)]
    public void StepOnly() => fight.Runtime.Step(LateBossFight.FrameTime);

    [Benchmark]
    [InvocationCount(LateBossFight.FramesPerBlock, unrollFactor: 1)]
    public int StepAndBuildDrawList()
    {
        fight.Runtime.Step(LateBossFight.FrameTime);
        now += LateBossFight.FrameTime;
        renderer.Draw(fight.Runtime.Scenes, viewport, now);
        return renderer.List.Vertices.Length;
    }

    /// <summary>Sprites as textures of their pictures' sizes and borders, none of them loaded.</summary>
    private sealed class SpriteSizes(string artFolder) : ISpriteSource
    {
        private readonly Dictionary<string, SpriteTexture?> known = new(StringComparer.Ordinal);

        public bool TryGet(string key, out SpriteTexture sprite)
        {
            if (!known.TryGetValue(key, out var found))
            {
                var path = Path.Join(artFolder, key + ".svg");
                if (File.Exists(path))
                {
                    var header = SvgHeader.Read(path);
                    found = SpriteTexture.Of(new Texture2D { Id = (uint)known.Count + 1, Width = header.Width, Height = header.Height, Mipmaps = 1 }, header);
                }
                known[key] = found;
            }
            sprite = found ?? default;
            return found != null;
        }
    }
}
