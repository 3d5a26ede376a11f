namespace Tovana.Engine.Modeling;

/// <summary>The shapes that models are made of. Each is closed, and stands about the origin along y.</summary>
public static class Shapes
{
    private const int Sides = 10;

    extension(MeshBuilder mesh)
    {
        /// <summary>A box with its edges cut back by <paramref name="bevel"/> and its top scaled by <paramref name="taper"/>.</summary>
        public Solid Box(float x, float y, float z, float bevel = 0, float taper = 1) =>
            mesh.Box(new Vector3(x, y, z), bevel, taper);

        public Solid Box(Vector3 size, float bevel = 0, float taper = 1)
        {
            var half = size / 2;
            var cut = MathF.Min(bevel, 0.45f * MathF.Min(half.Y, MathF.Min(half.X, half.Z)));
            Vector3[][] rings =
                cut > 0
                    ? [Ring(-half.Y, cut), Ring(cut - half.Y, 0), Ring(half.Y - cut, 0), Ring(half.Y, cut)]
                    : [Ring(-half.Y, 0), Ring(half.Y, 0)];
            return mesh.Loft(rings).Faceted();

            Vector3[] Ring(float y, float inset)
            {
                var (x, z) = (half.X - inset, half.Z - inset);
                var scale = float.Lerp(1, taper, y / size.Y + 0.5f);
                (float X, float Z)[] side =
                    cut > 0 ? [(x, cut - z), (x, z - cut), (x - cut, z), (cut - x, z)] : [(x, -z), (x, z)];
                return
                [
                    .. side.Select(each => new Vector3(each.X * scale, y, each.Z * scale)),
                    .. side.Select(each => new Vector3(-each.X * scale, y, -each.Z * scale)),
                ];
            }
        }

        public Solid Sphere(float radius, int sides = Sides) => mesh.Ellipsoid(radius, radius, radius, sides);

        /// <summary>By its three radii.</summary>
        public Solid Ellipsoid(float x, float y, float z, int sides = Sides) =>
            mesh.Lathe([.. Arc(1, 0, -90, 90, sides / 2 + 1)], sides).Scaled(x, y, z);

        /// <summary>The upper half of an ellipsoid, flat side down.</summary>
        public Solid Dome(float x, float y, float z, int sides = Sides) =>
            mesh.Lathe([.. Arc(1, 0, 0, 90, sides / 4 + 1)], sides).Scaled(x, y, z);

        /// <summary>A limb between two round ends, each with a radius of its own.</summary>
        public Solid Capsule(Vector3 from, Vector3 to, float fromRadius, float toRadius, int sides = 8) =>
            mesh.Lathe(
                    [.. Arc(fromRadius, 0, -90, 0, 2), .. Arc(toRadius, from.DistanceTo(to), 0, 90, 2)],
                    sides
                )
                .Turned(Turn.Between(Vector3.UnitY, to - from))
                .At(from);

        /// <summary>A limb that hangs from the origin, as one does from its joint.</summary>
        public Solid Limb(float length, float topRadius, float bottomRadius, int sides = 8) =>
            mesh.Capsule(Vector3.Zero, new Vector3(0, -length, 0), topRadius, bottomRadius, sides);

        /// <summary>A flat-ended rod between two points; with an end radius of 0, a spike.</summary>
        public Solid Rod(Vector3 from, Vector3 to, float fromRadius, float toRadius, int sides = 6) =>
            mesh.Lathe([(fromRadius, 0), (toRadius, from.DistanceTo(to))], sides)
                .Turned(Turn.Between(Vector3.UnitY, to - from))
                .At(from);

        public Solid Cylinder(float radius, float height, float taper = 1, int sides = Sides) =>
            mesh.Lathe([(radius, -height / 2), (radius * taper, height / 2)], sides);

        /// <summary>With its base on the origin.</summary>
        public Solid Cone(float radius, float height, int sides = Sides) =>
            mesh.Lathe([(radius, 0), (0, height)], sides);

        /// <summary>A profile spun about y. Only its first and last radius may be 0.</summary>
        public Solid Lathe((float Radius, float Y)[] profile, int sides = Sides) =>
            mesh.Loft([.. profile.Select(each => Circle(each.Radius, each.Y, sides))]);

        /// <summary>An outline in the play plane, convex or not, made thick along z; a bevel draws both faces in.</summary>
        public Solid Extrude((float X, float Y)[] outline, float depth, float bevel = 0)
        {
            var points = Array.ConvertAll(outline, each => new Vector2(each.X, each.Y));
            var (half, cut) = (depth / 2, MathF.Min(bevel, 0.45f * depth));
            var face = Inset(points, bevel);
            Vector3[][] rings =
                cut > 0
                    ?
                    [
                        Ring(face, -half),
                        Ring(points, cut - half),
                        Ring(points, half - cut),
                        Ring(face, half),
                    ]
                    : [Ring(points, -half), Ring(points, half)];
            return mesh.Loft(rings).Faceted();

            static Vector3[] Ring(Vector2[] ring, float z) => Array.ConvertAll(ring, each => each.AtDepth(z));
        }

        /// <summary>A ring that lies flat about y; with fewer than 360 degrees, an arc that starts on +x.</summary>
        public Solid Torus(
            float radius,
            float thickness,
            int sides = 16,
            int tubeSides = 6,
            float degrees = 360
        )
        {
            var isWhole = degrees >= 360;
            var tube = Array.ConvertAll(
                Circle(thickness, 0, tubeSides),
                each => new Vector3(radius + each.X, each.Z, 0)
            );
            var rings = Enumerable
                .Range(0, isWhole ? sides : sides + 1)
                .Select(i =>
                    Array.ConvertAll(tube, each => Vector3.Transform(each, Turn.AboutY(degrees * i / sides)))
                )
                .ToList();
            return mesh.Add(isWhole ? Surface.Loop(rings) : Surface.Loft(rings));
        }

        /// <summary>A horn or a hose, from the first of <paramref name="guides"/> to the last and drawn towards those between.</summary>
        public Solid Tube(Vector3[] guides, float fromRadius, float toRadius, int steps = 7, int sides = 6)
        {
            var rings = new Vector3[steps + 1][];
            var (heading, turn) = (Vector3.UnitY, Quaternion.Identity);
            for (var i = 0; i <= steps; i++)
            {
                var share = (float)i / steps;
                var (at, along) = Bezier(guides, share);

                // Each ring turns on from the last, so the tube never twists.
                (heading, turn) = (along, Turn.Between(heading, along) * turn);
                rings[i] = Array.ConvertAll(
                    Circle(float.Lerp(fromRadius, toRadius, share * share), 0, sides),
                    each => at + Vector3.Transform(each, turn)
                );
            }
            return mesh.Loft(rings);
        }

        /// <summary>Any shape, as flat cross-sections of equally many points. The first and last may be one point.</summary>
        public Solid Loft(params Vector3[][] rings) => mesh.Add(Surface.Loft(rings));
    }

    private static (Vector3 At, Vector3 Along) Bezier(Vector3[] guides, float share) =>
        guides is [var from, var to]
            ? (Vector3.Lerp(from, to, share), (to - from).Normalized())
            : Bezier([.. guides.Zip(guides[1..], (a, b) => Vector3.Lerp(a, b, share))], share);

    private static Vector3[] Circle(float radius, float y, int sides) =>
        radius <= Vectors.Epsilon
            ? [new Vector3(0, y, 0)]
            :
            [
                .. Enumerable
                    .Range(0, sides)
                    .Select(i => MathF.SinCos(MathF.Tau * i / sides))
                    .Select(angle => new Vector3(radius * angle.Cos, y, radius * angle.Sin)),
            ];

    private static IEnumerable<(float Radius, float Y)> Arc(
        float radius,
        float y,
        float from,
        float to,
        int steps
    ) =>
        Enumerable
            .Range(0, steps + 1)
            .Select(i => MathF.SinCos(float.DegreesToRadians(float.Lerp(from, to, (float)i / steps))))
            .Select(angle => (radius * angle.Cos, y + radius * angle.Sin));

    private static Vector2[] Inset(Vector2[] outline, float distance)
    {
        var count = outline.Length;
        var winding = MathF.Sign(
            outline.Select((each, i) => Vector2.Cross(each, outline[(i + 1) % count])).Sum()
        );
        return
        [
            .. outline.Select(
                (each, i) => each + Mitre(Inward((i + count - 1) % count), Inward(i)) * distance
            ),
        ];

        Vector2 Inward(int edge)
        {
            var along = (outline[(edge + 1) % count] - outline[edge]).Normalized();
            return new Vector2(-along.Y, along.X) * winding;
        }

        // Limited, or a sharp tip would be drawn in past the far side.
        static Vector2 Mitre(Vector2 a, Vector2 b) => (a + b) / MathF.Max(1 + Vector2.Dot(a, b), 0.25f);
    }
}
