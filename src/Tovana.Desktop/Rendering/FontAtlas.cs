using System.Collections.Frozen;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tovana.Content.Files;
using Tovana.Engine.Widgets;
using Tovana.Engine.Widgets.Painting;
using Font = Tovana.Engine.Widgets.Painting.Font;

namespace Tovana.Desktop.Rendering;

/// <summary>
/// The game's font as a distance field, which is sharp at every size. It starts with the printable ASCII characters,
/// which are nearly all that the game writes, and bakes any other letter the first time a text asks for it: the
/// names of a player's folders, mostly. A letter that the game's font lacks is borrowed from a font of the system.
/// </summary>
public sealed class FontAtlas : IDisposable
{
    private const string File = "fonts/Play-Bold.ttf";
    private const int BakedSize = 48;
    private const int Padding = 2;

    /// <summary>A lozenge, which the font has: it stands for a character that the font lacks.</summary>
    private const char Replacement = '\u25CA';

    private static readonly int[] Ascii = [.. Enumerable.Range(' ', '~' - ' ' + 1)];

    // Read only when a text first needs more than the atlas has.
    private static readonly Lazy<FrozenSet<int>> Held = new(() =>
        FontFile.CharactersOf(ContentFiles.Bytes(File))
    );

    private readonly Lazy<SystemFonts> _system;

    // Each letter baked, with the file it is baked from: null is the game's own font.
    private readonly SortedDictionary<int, string?> _baked = new(
        Ascii.Append(Replacement).ToDictionary(character => character, _ => (string?)null)
    );

    // What no font on this system has: drawn as the replacement, and not looked for again.
    private readonly HashSet<int> _lacked = [];
    private Texture2D _texture;

    /// <param name="system">Where letters that the game's font lacks are looked for; the system's own fonts by default.</param>
    public FontAtlas(Func<SystemFonts>? system = null)
    {
        _system = new(system ?? SystemFonts.OfThisSystem);
        var glyphs = BakeAtlas();
        Font = new Font(glyphs, glyphs[Replacement], character => !_lacked.Contains(character));
    }

    public Font Font { get; }

    public uint Texture => _texture.Id;

    /// <summary>The font's measures alone, as the atlas starts with them, for laying out text where nothing is drawn.</summary>
    public static unsafe Font Measures()
    {
        int[] characters = [.. Ascii, Replacement];
        var baked = Bake(ContentFiles.Bytes(File), characters);
        var glyphs = new Dictionary<int, Glyph>(characters.Length);
        for (var i = 0; i < characters.Length; i++)
            glyphs[characters[i]] = new Glyph(Advance(baked[i]), default, default);
        Raylib.UnloadFontData(baked, characters.Length);
        return new Font(glyphs, glyphs[Replacement], static _ => false);
    }

    /// <summary>
    /// Bakes anew, with what the texts laid out since the last bake asked for and a font holds. True when it did:
    /// the places in the atlas have changed, and the texts must be laid out again. The letters keep their shapes.
    /// </summary>
    public bool BakeWanted()
    {
        if (Font.Wanted.Count == 0)
            return false;

        var found = false;
        foreach (var character in Font.Wanted)
        {
            var source = Held.Value.Contains(character) ? null : _system.Value.Holding(character);
            if (source is null && !Held.Value.Contains(character))
                _lacked.Add(character);
            else
                (_baked[character], found) = (source, true);
        }
        if (!found)
        {
            Font.Settled();
            return false;
        }

        Raylib.UnloadTexture(_texture);
        var glyphs = BakeAtlas();
        Font.Rebaked(glyphs, glyphs[Replacement]);
        return true;
    }

    public void Dispose() => Raylib.UnloadTexture(_texture);

    private unsafe Dictionary<int, Glyph> BakeAtlas()
    {
        // Each file bakes its own letters; the atlas is packed from all of them at once.
        List<(nint Glyphs, int Count)> bakes = [];
        List<int> characters = [];
        foreach (var source in _baked.GroupBy(pair => pair.Value, pair => pair.Key).ToList())
        {
            int[] letters = [.. source];
            var file = source.Key is null ? ContentFiles.Bytes(File) : Borrowed(source.Key);
            var glyphs = file is null ? null : Bake(file, letters);
            if (glyphs is null)
            {
                // A system font that cannot be baked after all: its letters show as the replacement.
                foreach (var letter in letters)
                {
                    _baked.Remove(letter);
                    _lacked.Add(letter);
                }
                continue;
            }
            bakes.Add(((nint)glyphs, letters.Length));
            characters.AddRange(letters);
        }

        var baked = (GlyphInfo*)NativeMemory.Alloc((nuint)characters.Count, (nuint)sizeof(GlyphInfo));
        var at = 0;
        foreach (var (glyphs, count) in bakes)
            for (var i = 0; i < count; i++)
                baked[at++] = ((GlyphInfo*)glyphs)[i];

        Rectangle* places;
        var atlas = Raylib.GenImageFontAtlas(
            baked,
            &places,
            characters.Count,
            BakedSize,
            Padding,
            packMethod: 1
        );

        // The packer keeps the distances in the alpha channel; one channel is cheaper to sample.
        var distances = Raylib.ImageFromChannel(atlas, 1);
        _texture = Raylib.LoadTextureFromImage(distances);
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);

        var measured = new Dictionary<int, Glyph>(characters.Count);
        for (var i = 0; i < characters.Count; i++)
            measured[characters[i]] = Measure(baked[i], places[i], atlas.Dimensions);

        Raylib.UnloadImage(distances);
        Raylib.UnloadImage(atlas);
        Raylib.MemFree(places);
        NativeMemory.Free(baked);
        foreach (var (glyphs, count) in bakes)
            Raylib.UnloadFontData((GlyphInfo*)glyphs, count);
        return measured;
    }

    private static byte[]? Borrowed(string file)
    {
        try
        {
            return FontFile.Single(System.IO.File.ReadAllBytes(file));
        }
        catch (Exception failure)
            when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    private static unsafe GlyphInfo* Bake(byte[] file, int[] characters)
    {
        fixed (byte* bytes = file)
        fixed (int* codepoints = characters)
            return Raylib.LoadFontData(
                bytes,
                file.Length,
                BakedSize,
                codepoints,
                characters.Length,
                FontType.Sdf
            );
    }

    // Advances come rounded down to whole pixels.
    private static float Advance(GlyphInfo glyph) => (glyph.AdvanceX + 0.5f) / BakedSize;

    private static Glyph Measure(GlyphInfo glyph, Rectangle place, Vector2 atlasSize)
    {
        var corner = new Vector2(glyph.OffsetX, glyph.OffsetY);
        return new Glyph(
            Advance(glyph),
            new Box(corner / BakedSize, (corner + place.Size) / BakedSize),
            new Box(place.Position / atlasSize, (place.Position + place.Size) / atlasSize)
        );
    }
}
