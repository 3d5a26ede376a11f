using System.Buffers.Binary;
using System.Collections.Frozen;

namespace Tovana.Desktop.Rendering;

/// <summary>Reads from a TrueType file which characters it has a shape for, so that only those are baked.</summary>
public static class FontFile
{
    private const uint CharacterMap = 0x636D6170; // "cmap"
    private const ushort Segments = 4;

    /// <summary>The characters of the basic plane that the file maps to a glyph of its own.</summary>
    public static FrozenSet<char> CharactersOf(ReadOnlySpan<byte> file)
    {
        var map = TableAt(file, CharacterMap);
        HashSet<char> held = [];
        for (var record = 0; record < U16(map, 2); record++)
        {
            var (platform, encoding) = (U16(map, 4 + 8 * record), U16(map, 6 + 8 * record));
            var table = map[(int)U32(map, 8 + 8 * record)..];
            var isUnicode = platform == 0 || (platform == 3 && encoding == 1);
            if (isUnicode && U16(table, 0) == Segments)
                AddSegments(table, held);
        }
        return held.ToFrozenSet();
    }

    private static ReadOnlySpan<byte> TableAt(ReadOnlySpan<byte> file, uint tag)
    {
        for (var table = 0; table < U16(file, 4); table++)
        {
            var record = 12 + 16 * table;
            if (U32(file, record) == tag)
                return file.Slice((int)U32(file, record + 8), (int)U32(file, record + 12));
        }
        throw new InvalidDataException("the font has no character map");
    }

    // Format 4: runs of characters, each mapped by an offset, or through a list of glyphs.
    private static void AddSegments(ReadOnlySpan<byte> table, HashSet<char> held)
    {
        var count = U16(table, 6) / 2;
        var (ends, starts, deltas, ranges) = (14, 16 + 2 * count, 16 + 4 * count, 16 + 6 * count);
        for (var segment = 0; segment < count; segment++)
        {
            var (start, end) = (U16(table, starts + 2 * segment), U16(table, ends + 2 * segment));
            var (delta, range) = (U16(table, deltas + 2 * segment), U16(table, ranges + 2 * segment));
            for (var character = start; character <= end && character != 0xFFFF; character++)
            {
                var glyph =
                    range == 0
                        ? character
                        : U16(table, ranges + 2 * segment + range + 2 * (character - start));
                if (range != 0 && glyph == 0)
                    continue;
                if ((ushort)(glyph + delta) != 0)
                    held.Add((char)character);
            }
        }
    }

    private static ushort U16(ReadOnlySpan<byte> bytes, int at) =>
        BinaryPrimitives.ReadUInt16BigEndian(bytes[at..]);

    private static uint U32(ReadOnlySpan<byte> bytes, int at) =>
        BinaryPrimitives.ReadUInt32BigEndian(bytes[at..]);
}
