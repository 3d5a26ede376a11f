using System.Collections.Frozen;
using Raylib_cs;
using Tovana.Content.Files;
using Tovana.Engine.Widgets;
using Tovana.Engine.Widgets.Painting;
using Font = Tovana.Engine.Widgets.Painting.Font;

namespace Tovana.Desktop.Rendering;

/// <summary>
/// The game's font as a distance field, which is sharp at every size. It starts with the printable ASCII characters,
/// which are nearly all that the game writes, and bakes any other letter that the file holds the first time a text
/// asks for it: the names of a player's folders, mostly.
/// </summary>
public sealed class FontAtlas : IDisposable
{
    private const string File = "fonts/Play-Bold.ttf";
    private const int BakedSize = 48;
    private const int Padding = 2;

    /// <summary>A lozenge, which the font has: it stands for a character that the font lacks.</summary>
    private const char Replacement = '\u25CA';

    private static readonly char[] Ascii =
    [
        .. Enumerable.Range(' ', '~' - ' ' + 1).Select(code => (char)code),
    ];

    // Read only when a text first needs more than the atlas has.
    private static readonly Lazy<FrozenSet<char>> Held = new(() =>
        FontFile.CharactersOf(ContentFiles.Bytes(File))
    );

    private readonly SortedSet<char> _baked = [.. Ascii, Replacement];
    private Texture2D _texture;

    public FontAtlas()
    {
        var glyphs = BakeAtlas();
        Font = new Font(glyphs, glyphs[Replacement], character => Held.Value.Contains(character));
    }

    public Font Font { get; }

    public uint Texture => _texture.Id;

    /// <summary>The font's measures alone, as the atlas starts with them, for laying out text where nothing is drawn.</summary>
    public static unsafe Font Measures()
    {
        char[] characters = [.. Ascii, Replacement];
        var baked = Bake(characters);
        var glyphs = new Dictionary<char, Glyph>(characters.Length);
        for (var i = 0; i < characters.Length; i++)
            glyphs[characters[i]] = new Glyph(Advance(baked[i]), default, default);
        Raylib.UnloadFontData(baked, characters.Length);
        return new Font(glyphs, glyphs[Replacement], static _ => false);
    }

    /// <summary>
    /// Bakes anew, with what the texts laid out since the last bake asked for and the file holds. True when it did:
    /// the places in the atlas have changed, and the texts must be laid out again. The letters keep their shapes.
    /// </summary>
    public bool BakeWanted()
    {
        if (Font.Wanted.Count == 0)
            return false;

        _baked.UnionWith(Font.Wanted);
        Raylib.UnloadTexture(_texture);
        var glyphs = BakeAtlas();
        Font.Rebaked(glyphs, glyphs[Replacement]);
        return true;
    }

    public void Dispose() => Raylib.UnloadTexture(_texture);

    private unsafe Dictionary<char, Glyph> BakeAtlas()
    {
        var characters = _baked.ToArray();
        var baked = Bake(characters);

        Rectangle* places;
        var atlas = Raylib.GenImageFontAtlas(
            baked,
            &places,
            characters.Length,
            BakedSize,
            Padding,
            packMethod: 1
        );

        // The packer keeps the distances in the alpha channel; one channel is cheaper to sample.
        var distances = Raylib.ImageFromChannel(atlas, 1);
        _texture = Raylib.LoadTextureFromImage(distances);
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);

        var glyphs = new Dictionary<char, Glyph>(characters.Length);
        for (var i = 0; i < characters.Length; i++)
            glyphs[characters[i]] = Measure(baked[i], places[i], atlas.Dimensions);

        Raylib.UnloadImage(distances);
        Raylib.UnloadImage(atlas);
        Raylib.MemFree(places);
        Raylib.UnloadFontData(baked, characters.Length);
        return glyphs;
    }

    private static unsafe GlyphInfo* Bake(char[] characters)
    {
        var file = ContentFiles.Bytes(File);
        var codes = Array.ConvertAll(characters, character => (int)character);
        fixed (byte* bytes = file)
        fixed (int* codepoints = codes)
            return Raylib.LoadFontData(bytes, file.Length, BakedSize, codepoints, codes.Length, FontType.Sdf);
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
