/*
 * Paints every particle shape once into a single atlas texture, then draws each frame's particles
 * as quads that pick their cell from it. Draw gathers the quads of the included systems into a
 * shared list and goes through it twice, alpha blended and then additive, so light is added over
 * the solids. One texture for all shapes means each of the two goes needs only one batch setup.
 */
using Raylib_cs;
using Tovana.Desktop.Gpu;
using Tovana.Engine.Cameras;
using Tovana.Engine.Particles;

namespace Tovana.Desktop.Rendering;

/// <summary>Draws particles over the arena: first all that is solid, then all that is light.</summary>
internal sealed class ParticlePass : IPass
{
    private const int CellSize = 160;
    private const int Columns = 5;

    private static readonly ParticleShape[] Shapes = Enum.GetValues<ParticleShape>();
    /// <summary>
    /// Rounds up, so 20 shapes fill 4 rows and a 21st would start a fifth. Shapes must stay
    /// declared above, as static fields are set in the order of the text. The enum's numbers serve
    /// as cell indices and must run from zero without gaps.
    /// </summary>
    private static readonly int Rows = (Shapes.Length + Columns - 1) / Columns;

    private readonly ShaderProgram _shader = Batch.Shader("particle.frag");
    private readonly Texture2D _atlas = PaintAtlas();
    private readonly List<ParticleQuad> _quads = [];

    public void Draw(Frame frame)
    {
        _quads.Clear();
        foreach (var system in frame.World.Scene.Active<ParticleSystem>())
            if (system.ParticleCount > 0 && frame.Includes(system.Node))
                Collect(system);

        Draw(frame, solids: true);
        Draw(frame, solids: false);
    }

    public void Dispose()
    {
        _shader.Dispose();
        Raylib.UnloadTexture(_atlas);
    }

    private void Collect(ParticleSystem system)
    {
        var first = _quads.Count;
        system.CollectQuads(_quads);
        // One shift, taken at the system's own position, moves all its quads together. Only those
        // from first onwards are its own.
        var slant = (Camera.Slanted(system.Node.Position) - system.Node.Position).XY;
        for (var i = first; i < _quads.Count; i++)
            _quads[i] = _quads[i] with { Center = _quads[i].Center + slant };
    }

    private void Draw(Frame frame, bool solids)
    {
        frame.Batch.Use(_shader, solids ? Blend.Alpha : Blend.Additive, _atlas.Id);
        foreach (var (shape, center, right, up, color, isSolid) in _quads)
        {
            // The two absolute arms add up to the reach of the upright box around a turned quad.
            if (isSolid != solids || !frame.Sees(center, Vector2.Abs(right) + Vector2.Abs(up)))
                continue;
            var (row, column) = Math.DivRem((int)shape, Columns);
            frame.Batch.Quad(center, right, up, color, new Vector4(column, row, Columns, Rows));
        }
    }

    private static unsafe Texture2D PaintAtlas()
    {
        var (width, height) = (Columns * CellSize, Rows * CellSize);
        var texels = new Raylib_cs.Color[width * height];
        // Each shape writes only the texels of its own cell, so the threads need no lock.
        Parallel.ForEach(Shapes, shape => PaintCell(shape, texels));

        // The image borrows the array's memory, so the array must stay pinned while raylib reads
        // it, and the image must not be unloaded through raylib.
        fixed (void* data = texels)
        {
            var atlas = Raylib.LoadTextureFromImage(
                new Image
                {
                    Data = data,
                    Width = width,
                    Height = height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                }
            );
            Raylib.GenTextureMipmaps(ref atlas);
            Raylib.SetTextureFilter(atlas, TextureFilter.Bilinear);
            return atlas;
        }
    }

    private static void PaintCell(ParticleShape shape, Raylib_cs.Color[] texels)
    {
        var (row, column) = Math.DivRem((int)shape, Columns);
        for (var y = 0; y < CellSize; y++)
        for (var x = 0; x < CellSize; x++)
        {
            // Samples at the middle of a texel, so the first lies at -0.99375 and the cell stays
            // symmetrical.
            var speck = ParticleArt.At(shape, new Vector2(x + 0.5f, y + 0.5f) * 2 / CellSize - Vector2.One);
            // Heat goes into red, light into green and cover into alpha. The cell at row 1, column
            // 2 starts at texel 160 * 800 + 320 = 128320.
            texels[(row * CellSize + y) * Columns * CellSize + column * CellSize + x] = new(
                speck.Heat,
                speck.Light,
                0,
                speck.Cover
            );
        }
    }
}
