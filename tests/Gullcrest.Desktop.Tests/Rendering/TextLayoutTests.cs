using Gullcrest.Desktop.Rendering;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Desktop.Tests.Rendering;

public sealed class TextLayoutTests
{
    // Every character 10 px wide keeps widths easy to read.
    private static List<TextLine> Layout(string text, float maxWidth) => TextLayout.Build([new TextRun(text, null)], (_, _) => 10f, 1f, maxWidth, new List<TextLine>());

    private static string[] Lines(List<TextLine> lines) =>
        lines.Select(l => string.Concat(l.Glyphs.Select(g => char.ConvertFromUtf32(g.Codepoint)))).ToArray();

    [Theory]
    [InlineData("hello world", 60, new[] { "hello ", "world" })]
    [InlineData("hello world", 110, new[] { "hello world" })]
    [InlineData("a bb ccc dddd", 75, new[] { "a bb ", "ccc ", "dddd" })]
    [InlineData("abcdefghij", 40, new[] { "abcd", "efgh", "ij" })]     // a word wider than the box breaks anywhere
    [InlineData("one\ntwo three", 1000, new[] { "one", "two three" })]
    [InlineData("你好世界", 25, new[] { "你好", "世界" })]                  // ideographs break between any two
    [InlineData("go 你好", 45, new[] { "go 你", "好" })]
    public void Lines_break_at_spaces_and_ideographs_and_only_inside_words_too_long_to_fit(string text, float maxWidth, string[] expected)
    {
        Assert.Equal(expected, Lines(Layout(text, maxWidth)));
    }

    [Fact]
    public void Wrapped_lines_start_at_zero_and_trailing_spaces_do_not_count_towards_the_width()
    {
        var lines = Layout("hello world", 60);

        Assert.Equal(50, lines[0].Width);
        Assert.Equal(0, lines[1].Glyphs[0].X);
        Assert.Equal(50, lines[1].Width);
    }

    [Fact]
    public void Glyphs_keep_their_run_colour_and_their_position_in_the_text_across_runs_and_surrogate_pairs()
    {
        var gold = Color.FromHex("#FFD700");
        var lines = TextLayout.Build([new TextRun("Gold ", null), new TextRun("😀9", gold)], (_, _) => 10f, 1f, float.PositiveInfinity, new List<TextLine>());

        var glyphs = lines.Single().Glyphs;
        Assert.Equal([0, 1, 2, 3, 4, 5, 7], glyphs.Select(g => g.CharacterIndex));
        Assert.All(glyphs.Take(5), g => Assert.Null(g.Color));
        Assert.All(glyphs.Skip(5), g => Assert.Equal(gold, g.Color));
        Assert.Equal(0x1F600, glyphs[5].Codepoint);
    }

    [Fact]
    public void Lines_laid_out_again_into_a_used_list_match_a_fresh_layout()
    {
        var reused = TextLayout.Build([new TextRun("one two three four five six", null)], (_, _) => 10f, 1f, 60, new List<TextLine>());
        Assert.True(reused.Count > 2);

        TextLayout.Build([new TextRun("seven eight", null)], (_, _) => 10f, 1f, 60, reused);

        var fresh = Layout("seven eight", 60);
        Assert.Equal(fresh.Select(l => l.Glyphs.ToArray()), reused.Select(l => l.Glyphs.ToArray()));
    }

    [Theory]
    // Glyphs half as wide as the size: "abcdefgh" on one line is 4 x size wide. Each step is 6 % smaller.
    [InlineData("abcdefgh", false, 200, 0, 50, true)]          // fits: keeps its size
    [InlineData("abcdefgh", false, 100, 20, 23.8, true)]       // shrinks until 4 x size <= 100
    [InlineData("abcdefgh", false, 100, 40, 40, false)]         // stops at the smallest size allowed, still too wide
    [InlineData("abcdefgh", false, 100, 0, 50, false)]          // no smallest size: never shrinks
    [InlineData("abcd efgh", true, 100, 20, 44.18, true)]      // wraps to two lines, which must fit the height of 100 too
    public void A_text_too_big_for_its_box_shrinks_in_steps_down_to_its_smallest_size(string text, bool wrap, float width, float minSize,
        float expected, bool fitsAfter)
    {
        var box = new Rect(0, 0, width, 100);
        var lines = new List<TextLine>();
        var used = TextLayout.BuildFitted([new TextRun(text, null)], (_, pixelSize) => pixelSize / 2,
            wrap ? width : float.PositiveInfinity, box.Size, 50, minSize, lines);

        Assert.Equal(expected, used, 2);
        Assert.Equal(wrap ? 2 : 1, lines.Count);
        var fits = TextLayout.BlockHeight(lines.Count, used) <= box.Height && lines.All(line => line.Width <= box.Width);
        Assert.Equal(fitsAfter, fits);
    }

    [Fact]
    public void A_word_too_wide_for_the_box_shrinks_the_text_rather_than_breaking_while_it_may()
    {
        var box = new Rect(0, 0, 100, 500);
        List<TextLine> Fitted(float minSize, out float used)
        {
            var lines = new List<TextLine>();
            used = TextLayout.BuildFitted([new TextRun("abcdefgh", null)], (_, pixelSize) => pixelSize / 2, box.Width, box.Size, 50, minSize, lines);
            return lines;
        }

        Assert.Single(Fitted(20, out var shrunk));
        Assert.Equal(23.8f, shrunk, 2);
        // Below its smallest size it breaks after all, rather than run out of the box.
        Assert.Equal(2, Fitted(40, out var floor).Count);
        Assert.Equal(40, floor);
    }
}
