using System.Buffers.Binary;

namespace Gullcrest.Game.Tests.Core.Localization;

public class FontCoverageTests
{
    // The renderer draws a character the atlas lacks in its built-in font without a word, so every character
    // of every language must be in the shipped fonts.
    [Theory]
    [InlineData("NotoSansSC_400Regular.ttf")]
    [InlineData("NotoSansSC_700Bold.ttf")]
    public void The_font_has_a_glyph_for_every_character_of_the_texts(string fontFile)
    {
        var cmap = TrueTypeCmap.Read(File.ReadAllBytes(RepositoryRoot.Combine("content", "fonts", fontFile)));

        var missing = TextContentTests.Shipped.Codepoints.Where(c => !cmap.Covers(c)).Select(c => $"U+{c:X4}").ToList();

        Assert.True(missing.Count == 0, $"{fontFile} lacks: {string.Join(", ", missing)}");
    }

    [Theory]
    [InlineData('A', true)]
    [InlineData('C', true)]
    [InlineData('D', false)]
    [InlineData('x', true)]
    [InlineData('y', false)] // listed in the glyph id array as glyph 0
    [InlineData(0xFFFF, false)]
    [InlineData(0x1F99C, true)]
    [InlineData(0x1F99D, false)]
    public void The_cmap_reader_follows_format_4_segments_and_format_12_groups(int codepoint, bool covered)
    {
        Assert.Equal(covered, TrueTypeCmap.Read(FontWithTwoSubtables()).Covers(codepoint));
    }

    /// <summary>A font holding only a cmap: format 4 maps A-C by delta and x-y through the glyph array, format 12 maps U+1F99C.</summary>
    private static byte[] FontWithTwoSubtables()
    {
        var format4 = Words(4, 0, 0, 6, 0, 0, 0,
            0x43, 0x79, 0xFFFF, 0,             // end codes, reserved pad
            0x41, 0x78, 0xFFFF,                // start codes
            (10 - 0x41) & 0xFFFF, 0, 1,        // deltas
            0, 4, 0,                           // range offsets: segment 1 points 4 bytes on, at the glyph array
            5, 0);                             // glyph ids of x and y
        var format12 = Words(12, 0, 0, 28, 0, 0, 0, 1).Concat(Longs(0x1F99C, 0x1F99C, 20)).ToArray();
        var cmap = Words(0, 2, 3, 1).Concat(Longs(20)).Concat(Words(3, 10)).Concat(Longs(20 + (uint)format4.Length))
            .Concat(format4).Concat(format12).ToArray();
        var header = Longs(0x00010000).Concat(Words(1, 0, 0, 0)).Concat("cmap"u8.ToArray()).Concat(Longs(0, 28, (uint)cmap.Length));
        return header.Concat(cmap).ToArray();
    }

    private static byte[] Words(params int[] values) =>
        values.SelectMany(v => { var b = new byte[2]; BinaryPrimitives.WriteUInt16BigEndian(b, (ushort)v); return b; }).ToArray();

    private static byte[] Longs(params uint[] values) =>
        values.SelectMany(v => { var b = new byte[4]; BinaryPrimitives.WriteUInt32BigEndian(b, v); return b; }).ToArray();
}
