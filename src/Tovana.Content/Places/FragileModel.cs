using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Engine.Physics;

namespace Tovana.Content.Places;

/// <summary>The one look of everything fragile, in every theme: cracked yellow crystal.</summary>
public static class FragileModel
{
    private const float Crack = 0.045f;
    private const float Unevenness = 0.3f;
    private const int MostCells = 14;

    private static readonly Color Dull = Color.Hex(0x7D6A24);
    private static readonly Color Pale = Color.Hex(0xCDBA58);
    private static readonly Color Light = Color.Hex(0xFFF07A);

    /// <summary>Fills a box of <paramref name="size"/> around <paramref name="parent"/> with shards, each ready to fly.</summary>
    public static void AddShards(SceneObject parent, Vector3 size, float shardSize)
    {
        var dice = World.Current.Random.Fork();
        var cell = MathF.Max(shardSize, MathF.Sqrt(size.X * size.Y / MostCells));
        var (columns, rows) = (
            Math.Max(1, (int)MathF.Round(size.X / cell)),
            Math.Max(1, (int)MathF.Round(size.Y / cell))
        );
        var corners = new Vector2[columns + 1, rows + 1];
        for (var x = 0; x <= columns; x++)
        for (var y = 0; y <= rows; y++)
            corners[x, y] = new Vector2(Along(x, columns), Along(y, rows)) * size.XY;

        for (var x = 0; x < columns; x++)
        for (var y = 0; y < rows; y++)
        {
            var (a, b, c, d) = (corners[x, y], corners[x + 1, y], corners[x + 1, y + 1], corners[x, y + 1]);
            var leansRight = dice.Chance(0.5f);
            AddShard(parent, [a, b, leansRight ? c : d], size.Z, dice);
            AddShard(parent, [c, d, leansRight ? a : b], size.Z, dice);
        }

        // Inner corners stray, outer ones keep the box square.
        float Along(int index, int count) =>
            (index + (index % count == 0 ? 0 : dice.Range(-Unevenness, Unevenness))) / count - 0.5f;
    }

    /// <summary>Lit dashes round the front face: where a sound platform's edge is whole, this one's is broken.</summary>
    public static MeshRenderer Border(Vector3 size)
    {
        const float Width = 0.12f;
        var mesh = MeshBuilder.Make(border =>
        {
            border.Paint(Light, glow: 1);
            foreach (var side in (int[])[-1, 1])
            {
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
        var middle = corners.Aggregate(Vector2.Add) / corners.Length;
        var outline = Array.ConvertAll(
            corners,
            corner => (corner - middle).AtDepth(0).MovedTowards(Vector3.Zero, 2 * Crack)
        );

        // Each face rises to a low peak, so its facets catch the light differently.
        Vector3[] Ring(float scale, float z) =>
            Array.ConvertAll(outline, corner => corner * scale + Vector3.UnitZ * z);
        Vector3[][] rings = [Ring(0.45f, -depth / 2), Ring(1, 0.15f - depth / 2), Ring(1, depth / 2)];
        var color = Color.Lerp(Dull, Pale, dice.Value());

        var shard = parent.AddChild("Shard", middle.AtDepth(0));
        shard.Add(
            new MeshRenderer
            {
                Mesh = MeshBuilder.Make(mesh => mesh.Paint(color, glow: 0.05f).Loft(rings).Faceted()),
            }
        );
        shard.Add(new HullCollider([.. rings[1], .. rings[2]]));
        shard.Add(new LooseBody());
    }
}
