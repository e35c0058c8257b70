/*
 * Finds out which characters a font maps to a glyph, working on the raw bytes of the file. The
 * constructor locates the cmap table, walks its subtables, and lets each Unicode one in format 4
 * or 12 add its ranges to a shared list. Covers searches that list, so a mapping in any one
 * subtable is enough. The format 4 ranges read the font array again on each query, so the array
 * must stay unchanged while the object is in use.
 */
using System.Buffers.Binary;

namespace Gullcrest.Game.Tests.Core.Localization;

/// <summary>
/// The characters a TrueType font has glyphs for, read from its Unicode cmap subtables (formats 4 and 12).
/// </summary>
public sealed class TrueTypeCmap
{
    private readonly List<(int First, int Last, Func<int, bool> HasGlyph)> ranges = new();

    private TrueTypeCmap(byte[] font)
    {
        var cmap = FindTable(font, "cmap");
        int subtableCount = U16(font, cmap + 2);
        for (var i = 0; i < subtableCount; i++)
        {
            var record = cmap + 4 + 8 * i;
            int platform = U16(font, record), encoding = U16(font, record + 2);
            if (!IsUnicode(platform, encoding))
                continue;
            // The stored offset counts from the start of the cmap table, not of the file.
            var subtable = cmap + (int)U32(font, record + 4);
            switch (U16(font, subtable))
            {
                case 4: ReadFormat4(font, subtable); break;
                case 12: ReadFormat12(font, subtable); break;
            }
        }
    }

    public static TrueTypeCmap Read(byte[] font) => new(font);

    public bool Covers(int codepoint) =>
        ranges.Any(range => codepoint >= range.First && codepoint <= range.Last && range.HasGlyph(codepoint));

    private static bool IsUnicode(int platform, int encoding) => platform == 0 || (platform == 3 && encoding is 1 or 10);

    private void ReadFormat4(byte[] font, int table)
    {
        // The field holds twice the segment count.
        var segments = U16(font, table + 6) / 2;
        var ends = table + 14;
        // The extra 2 skips the reserved word between the end codes and the start codes.
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var rangeOffsets = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            int first = U16(font, starts + 2 * s), last = U16(font, ends + 2 * s);
            var delta = U16(font, deltas + 2 * s);
            var rangeOffsetAt = rangeOffsets + 2 * s;
            int rangeOffset = U16(font, rangeOffsetAt);
            // The captured variables are declared inside the loop, so each range keeps its own
            // segment's values.
            ranges.Add((first, last, c =>
            {
                // The sum wraps at 65536. In the test font, 'C' (0x43) with a delta of 10 - 0x41
                // gives glyph 12, while 0xFFFF with delta 1 gives 0, which means no glyph.
                if (rangeOffset == 0)
                    return ((c + delta) & 0xFFFF) != 0;
                // The offset counts from its own position into the glyph id array.
                int glyph = U16(font, rangeOffsetAt + rangeOffset + 2 * (c - first));
                // A zero in the array already means no glyph, so it is tested before the delta,
                // which could turn it into another number.
                return glyph != 0 && ((glyph + delta) & 0xFFFF) != 0;
            }));
        }
    }

    private void ReadFormat12(byte[] font, int table)
    {
        var groups = (int)U32(font, table + 12);
        for (var g = 0; g < groups; g++)
        {
            var group = table + 16 + 12 * g;
            int first = (int)U32(font, group), last = (int)U32(font, group + 4);
            var firstGlyph = U32(font, group + 8);
            // Glyph ids rise by one along a group, so a group that starts at glyph 0 lacks a glyph
            // only for its first character.
            ranges.Add((first, last, c => firstGlyph + (uint)(c - first) != 0));
        }
    }

    private static int FindTable(byte[] font, string tag)
    {
        int tableCount = U16(font, 4);
        for (var i = 0; i < tableCount; i++)
        {
            // Directory entries of 16 bytes follow a 12-byte header; the tag comes first and the
            // table's offset from the start of the file is at byte 8.
            var entry = 12 + 16 * i;
            if (System.Text.Encoding.ASCII.GetString(font, entry, 4) == tag)
                return (int)U32(font, entry + 8);
        }
        throw new InvalidDataException($"The font has no '{tag}' table.");
    }

    private static ushort U16(byte[] data, int offset) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(offset));

    private static uint U32(byte[] data, int offset) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(offset));
}
