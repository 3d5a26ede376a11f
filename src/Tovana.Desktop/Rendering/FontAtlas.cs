using Raylib_cs;
using Tovana.Content.Files;
using Tovana.Engine.Widgets;
using Tovana.Engine.Widgets.Painting;
using Font = Tovana.Engine.Widgets.Painting.Font;

namespace Tovana.Desktop.Rendering;

/// <summary>The game's font as a distance field, which is sharp at every size.</summary>
public sealed class FontAtlas : IDisposable
{
    private const int BakedSize = 48;
    private const int Padding = 2;
    private const int Count = Font.Last - Font.First + 1;

    private readonly Texture2D _texture;

    public unsafe FontAtlas()
    {
        var baked = Bake();

        Rectangle* places;
        var atlas = Raylib.GenImageFontAtlas(baked, &places, Count, BakedSize, Padding, packMethod: 1);

        // The packer keeps the distances in the alpha channel; one channel is cheaper to sample.
        var distances = Raylib.ImageFromChannel(atlas, 1);
        _texture = Raylib.LoadTextureFromImage(distances);
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);

        var glyphs = new Glyph[Count];
        for (var i = 0; i < Count; i++)
            glyphs[i] = Measure(baked[i], places[i], atlas.Dimensions);
        Font = new Font(glyphs);

        Raylib.UnloadImage(distances);
        Raylib.UnloadImage(atlas);
        Raylib.MemFree(places);
        Raylib.UnloadFontData(baked, Count);
    }

    public Font Font { get; }

    /// <summary>The font's measures alone, as the atlas has them, for laying out text where nothing is drawn.</summary>
    public static unsafe Font Measures()
    {
        var baked = Bake();
        var glyphs = new Glyph[Count];
        for (var i = 0; i < Count; i++)
            glyphs[i] = new Glyph(Advance(baked[i]), default, default);
        Raylib.UnloadFontData(baked, Count);
        return new Font(glyphs);
    }

    public uint Texture => _texture.Id;

    public void Dispose() => Raylib.UnloadTexture(_texture);

    private static unsafe GlyphInfo* Bake()
    {
        var file = ContentFiles.Bytes("fonts/Play-Bold.ttf");
        fixed (byte* bytes = file)
            return Raylib.LoadFontData(bytes, file.Length, BakedSize, null, Count, FontType.Sdf);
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
