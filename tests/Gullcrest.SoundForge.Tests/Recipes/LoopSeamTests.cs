using Gullcrest.SoundForge.Music;
using Gullcrest.SoundForge.Recipes;

namespace Gullcrest.SoundForge.Tests.Recipes;

public class LoopSeamTests
{
    private const int Window = 2048;

    public static TheoryData<string> Loops => ForgedCatalog.Paths(ClipKind.Loop);

    /// <summary>
    /// The oracle is the same music written out twice in a row: around the middle of that
    /// performance every note simply carries on, so the loop's end followed by its start must
    /// sound exactly like it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Loops))]
    public void TheSeamSoundsLikeTheMusicPlayedOnWithoutStopping(string path)
    {
        var score = ((LoopRecipe)ForgedCatalog.Entry(path).Recipe).Compose();
        var loop = score.RenderLoop(LoopRecipe.SampleRate).Samples;
        var twice = Twice(score).RenderLoop(LoopRecipe.SampleRate).Samples;

        var across = loop[^Window..].Concat(loop[..Window]).ToArray();
        var carriedOn = twice[(loop.Length - Window)..(loop.Length + Window)];

        Assert.Equal(carriedOn.Length, across.Length);
        for (var i = 0; i < across.Length; i++)
            Assert.True(Math.Abs(across[i] - carriedOn[i]) < 1e-9, $"{path} differs from the carried-on music {i - Window} samples from the seam.");
    }

    private static Score Twice(Score score) => score with
    {
        Bars = score.Bars * 2,
        Tracks = score.Tracks
            .Select(t => t with { Notes = t.Notes.Concat(t.Notes.Select(n => n with { Step = n.Step + score.TotalSteps })).ToList() })
            .ToList(),
    };
}
