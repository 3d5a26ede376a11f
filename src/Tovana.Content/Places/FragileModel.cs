/*
 * Builds the crystal pieces of fragile places, and the border and blinking wash that go over them.
 * AddShards cuts a box into uneven triangles and AddCrate builds a framed block; both describe
 * each piece as rings of points running from the front, at -Z, to the back, and pass them to
 * AddPiece. That makes one child object per piece, with its own mesh, hull and loose body. Border
 * and Warning make renderers alone, which the caller adds where it wants them.
 */
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Engine.Physics;

namespace Tovana.Content.Places;

/// <summary>The one look of everything fragile, in every theme: cracked yellow crystal.</summary>
public static class FragileModel
{
    private const float Crack = 0.045f;
    /// <summary>
    /// A share of a cell. Two neighbouring inner corners can each stray 0.3 towards the other,
    /// which still leaves 0.4 of a cell between them along that axis, so they never swap order.
    /// </summary>
    private const float Unevenness = 0.3f;
    private const float ShardSize = 0.75f;
    /// <summary>
    /// Keeps the number of bodies down by making cells larger on big platforms. It is a target, not
    /// a hard limit, since rounding can pass it: 10 by 2 gives cells of about 1.2, so 8 columns and
    /// 2 rows, which is 16 cells and 32 shards.
    /// </summary>
    private const int MostCells = 14;

    private static readonly Color Dull = Color.Hex(0x7D6A24);
    private static readonly Color Pale = Color.Hex(0xCDBA58);
    private static readonly Color Brass = Color.Hex(0x8A6428);
    private static readonly Color Amber = Color.Hex(0xF2C23E);
    private static readonly Color Light = Color.Hex(0xFFF07A);

    /// <summary>Fills a box of <paramref name="size"/> around <paramref name="parent"/> with shards, each ready to fly.</summary>
    public static void AddShards(SceneObject parent, Vector3 size)
    {
        var dice = World.Current.Random.Fork();
        var cell = MathF.Max(ShardSize, MathF.Sqrt(size.X * size.Y / MostCells));
        var (columns, rows) = (
            Math.Max(1, (int)MathF.Round(size.X / cell)),
            Math.Max(1, (int)MathF.Round(size.Y / cell))
        );
        // Neighbouring cells share these points, so a strayed corner moves for all the shards
        // around it and opens no hole between them.
        var corners = new Vector2[columns + 1, rows + 1];
        for (var x = 0; x <= columns; x++)
        for (var y = 0; y <= rows; y++)
            corners[x, y] = new Vector2(Along(x, columns), Along(y, rows)) * size.XY;

        for (var x = 0; x < columns; x++)
        for (var y = 0; y < rows; y++)
        {
            var (a, b, c, d) = (corners[x, y], corners[x + 1, y], corners[x + 1, y + 1], corners[x, y + 1]);
            // Picks the diagonal that splits the cell: a to c gives the triangles abc and cda, b
            // to d gives abd and cdb. Both choices go round the same way, which keeps the faces of
            // every shard turned alike.
            var leansRight = dice.Chance(0.5f);
            AddShard(parent, [a, b, leansRight ? c : d], size.Z, dice);
            AddShard(parent, [c, d, leansRight ? a : b], size.Z, dice);
        }

        // Inner corners stray, outer ones keep the box square.
        float Along(int index, int count) =>
            (index + (index % count == 0 ? 0 : dice.Range(-Unevenness, Unevenness))) / count - 0.5f;
    }

    /// <summary>A cut crystal in a riveted frame, of <paramref name="size"/>: a slat and a facet for each side.</summary>
    public static void AddCrate(SceneObject parent, Vector3 size)
    {
        const float Window = 0.7f;
        var half = size / 2;
        Vector3[] corners = [new(-1, -1, 0), new(1, -1, 0), new(1, 1, 0), new(-1, 1, 0)];
        // Front is -Z here, as it is for the border and the peaks of the shards.
        var (front, back) = (-Vector3.UnitZ * half.Z, Vector3.UnitZ * half.Z);
        foreach (var (side, corner) in corners.Index())
        {
            var (from, to) = (corner * half, corners[(side + 1) % corners.Length] * half);
            // One side of the frame: a trapezoid from the outer edge in to 0.7 of the way out. Its
            // rivet sits at 0.85, halfway across the slat.
            Vector3[] slat = [from, to, to * Window, from * Window];
            AddPiece(
                parent,
                [
                    Array.ConvertAll(slat, point => point + front),
                    Array.ConvertAll(slat, point => point + back),
                ],
                Brass,
                glow: 0,
                (mesh, middle) =>
                    mesh.Paint(Light, glow: 0.6f)
                        .Sphere(0.09f, 4)
                        .At(from * (1 + Window) / 2 + front - middle)
            );

            // The third point is the same for all four facets, so together they form a pyramid
            // over the middle. With a depth of 1.2 the rim lies at z -0.3 and the peak at -0.78,
            // ahead of the frame's -0.6.
            Vector3[] rim = [from * Window + front / 2, to * Window + front / 2, front * 1.3f];
            // The sides run bottom, right, top, left. Top and left get the lighter colour, and the
            // factor of 0.72 or 0.84 sets each pair apart, so all four facets differ.
            var shade = side is 2 or 3 ? Light : Amber;
            AddPiece(
                parent,
                [rim, Array.ConvertAll(rim, point => point with { Z = half.Z })],
                shade * (0.72f + 0.12f * (side % 2)),
                glow: 0.35f
            );
        }
    }

    /// <summary>Lit dashes round the front face: where a sound platform's edge is whole, this one's is broken.</summary>
    public static MeshRenderer Border(Vector3 size)
    {
        const float Width = 0.12f;
        var mesh = MeshBuilder.Make(border =>
        {
            border.Paint(Light, glow: 0.55f);
            foreach (var side in (int[])[-1, 1])
            {
                // Rounding up fits a whole number of dashes, at most 0.9 apart. A width of 4 gives
                // 5 steps of 0.8, each with a dash of 0.48, the first centred half a step in from
                // the edge.
                var (across, up) = (MathF.Ceiling(size.X / 0.9f), MathF.Ceiling(size.Y / 0.9f));
                var (stepX, stepY) = (size.X / across, size.Y / up);
                border
                    .Box(0.6f * stepX, Width, Width)
                    .At((stepX - size.X) / 2, side * (size.Y - Width) / 2, -size.Z / 2)
                    .Repeated((int)across, Vector3.UnitX * stepX);
                border
                    .Box(Width, 0.6f * stepY, Width)
                    .At(side * (size.X - Width) / 2, (stepY - size.Y) / 2, -size.Z / 2)
                    .Repeated((int)up, Vector3.UnitY * stepY);
            }
        });
        return new MeshRenderer
        {
            Mesh = mesh,
            Material = new Material { Shading = Shading.Unlit },
        };
    }

    /// <summary>A wash of light over the whole, to blink with.</summary>
    public static MeshRenderer Warning(Vector3 size) =>
        new()
        {
            Mesh = MeshBuilder.Make(wash => wash.Paint(Light * 0.1f).Box(size + new Vector3(0.04f))),
            Material = new Material { Shading = Shading.Additive },
        };

    private static void AddShard(SceneObject parent, Vector2[] corners, float depth, Dice dice)
    {
        var middle = (corners.Aggregate(Vector2.Add) / corners.Length).AtDepth(0);
        // Each corner moves 0.09 towards the middle, which opens the dark gaps between shards.
        var outline = Array.ConvertAll(corners, corner => corner.AtDepth(0).MovedTowards(middle, 2 * Crack));

        // Each face rises to a low peak, so its facets catch the light differently.
        Vector3[] Ring(float scale, float z) =>
            Array.ConvertAll(outline, corner => Vector3.Lerp(middle, corner, scale) + Vector3.UnitZ * z);
        // Front to back: a shrunken face, the full outline 0.15 behind it, and the flat back. For
        // a depth of 1.6 these lie at z -0.8, -0.65 and 0.8.
        Vector3[][] rings = [Ring(0.45f, -depth / 2), Ring(1, 0.15f - depth / 2), Ring(1, depth / 2)];
        AddPiece(parent, rings, Color.Lerp(Dull, Pale, dice.Value()), glow: 0.05f);
    }

    /// <summary>A loose solid through the rings. Its trimming is told where the solid's middle is.</summary>
    private static void AddPiece(
        SceneObject parent,
        Vector3[][] rings,
        Color color,
        float glow,
        Action<MeshBuilder, Vector3>? trim = null
    )
    {
        // The last ring alone sets the middle, and its Z is dropped so that the piece keeps its
        // depth around the parent. Points are then stored relative to it, which lets a loose piece
        // turn about itself and not about the platform.
        var middle = (rings[^1].Aggregate(Vector3.Add) / rings[^1].Length) with { Z = 0 };
        var centred = Array.ConvertAll(rings, ring => Array.ConvertAll(ring, point => point - middle));
        var mesh = new MeshBuilder();
        mesh.Paint(color, glow).Loft(centred).Faceted();
        trim?.Invoke(mesh, middle);

        var shard = parent.AddChild("Shard", middle);
        shard.Add(new MeshRenderer { Mesh = mesh.Build() });
        // Just the last two rings shape the hull, so a shard's low peak and any trimming are seen
        // but not felt. Callers must give at least two rings.
        shard.Add(new HullCollider([.. centred[^2], .. centred[^1]]));
        shard.Add(new LooseBody());
    }
}
