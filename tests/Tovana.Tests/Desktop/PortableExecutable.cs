/*
 * Reads a Windows executable from its bytes, far enough to give its subsystem and raw resources.
 * The constructor does all the parsing: it checks the signatures, notes the sections, then walks
 * the resource tree. Sections must be known before the walk, because resource data is given by
 * memory address and At needs them to turn that into a place in the file.
 */
namespace Tovana.Tests.Desktop;

/// <summary>What a Windows executable says of itself: its subsystem and its resources.</summary>
public sealed class PortableExecutable
{
    public const ushort WindowsGui = 2;
    public const uint IconType = 3;
    public const uint IconGroupType = 14;
    public const uint VersionType = 16;
    public const uint ManifestType = 24;

    private const int ResourceTable = 2;
    /// <summary>
    /// The top bit of an entry's target marks another table; the remaining bits are its offset from
    /// the root.
    /// </summary>
    private const uint Subdirectory = 0x8000_0000;

    private readonly byte[] _file;
    private readonly List<(int Address, int Size, int Start)> _sections = [];

    private PortableExecutable(byte[] file)
    {
        _file = file;
        // The four bytes at 0x3C hold the offset of the PE header, from which the other header
        // fields are reached.
        var header = Int(0x3C);
        if (Short(0) != 0x5A4D || Int(header) != 0x0000_4550)
            throw new InvalidDataException("not a Windows executable");

        var (sectionCount, optionalSize) = (Short(header + 6), Short(header + 20));
        var optional = header + 24;
        // The data directories start later in a 64-bit image (magic 0x20B), whose optional header
        // has wider fields.
        var directories = optional + (Short(optional) == 0x20B ? 112 : 96);
        Subsystem = Short(optional + 68);
        for (var i = 0; i < sectionCount; i++)
        {
            var section = optional + optionalSize + 40 * i;
            // A section's size in memory and its size on disk can differ, since the one on disk is
            // padded; the larger covers addresses in either.
            _sections.Add(
                (Int(section + 12), Math.Max(Int(section + 8), Int(section + 16)), Int(section + 20))
            );
        }

        // Each directory entry takes eight bytes, address first. An address of zero means no
        // resources, and the dictionary stays empty.
        var resources = Int(directories + 8 * ResourceTable);
        if (resources != 0)
            Walk(At(resources), 0, []);
    }

    public ushort Subsystem { get; }

    /// <summary>By type, then by name or number; the language is left out.</summary>
    public Dictionary<(uint Type, uint Name), byte[]> Resources { get; } = [];

    public static PortableExecutable Read(string path) => new(File.ReadAllBytes(path));

    /// <summary>The numbers of the icon images that a group lists, in its order.</summary>
    public static IEnumerable<uint> IconsOf(byte[] group) =>
        Enumerable
            .Range(0, BitConverter.ToUInt16(group, 4))
            .Select(i => (uint)BitConverter.ToUInt16(group, 6 + 14 * i + 12));

    // The table is a tree three levels deep, type, name and language, with offsets from its root.
    private void Walk(int root, int table, uint[] path)
    {
        // A table counts its named and its numbered entries apart; they follow one another, so one
        // loop takes both.
        var entries = Short(root + table + 12) + Short(root + table + 14);
        for (var i = 0; i < entries; i++)
        {
            var entry = root + table + 16 + 8 * i;
            var (name, target) = ((uint)Int(entry), (uint)Int(entry + 4));
            // The path grows by one name per level, so data is reached with type and name in it.
            // The entry's own name is then the language; where one resource has several, the last
            // one read stays.
            if ((target & Subdirectory) != 0)
                Walk(root, (int)(target & ~Subdirectory), [.. path, name]);
            else if (path is [var type, var id])
                Resources[(type, id)] = _file
                    .AsSpan(At(Int(root + (int)target)), Int(root + (int)target + 4))
                    .ToArray();
        }
    }

    private int At(int address)
    {
        // With a section at address 0x1000 stored from 0x400, address 0x1010 gives 0x410.
        foreach (var (start, size, offset) in _sections)
            if (address >= start && address < start + size)
                return address - start + offset;
        throw new InvalidDataException($"nothing is at address {address:X}");
    }

    private ushort Short(int offset) => BitConverter.ToUInt16(_file, offset);

    private int Int(int offset) => BitConverter.ToInt32(_file, offset);
}
