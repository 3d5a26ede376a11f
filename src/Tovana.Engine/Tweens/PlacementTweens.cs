namespace Tovana.Engine.Tweens;

/// <summary>Tweens of a scene object's placement, owned by that object.</summary>
public static class PlacementTweens
{
    extension(SceneObject node)
    {
        public Tween MoveTo(Vector3 position, float duration) =>
            Tween.To(
                node,
                () => node.Position,
                value => node.Position = value,
                position,
                duration,
                Vector3.Lerp
            );

        public Tween MoveLocalTo(Vector3 position, float duration) =>
            Tween.To(
                node,
                () => node.LocalPosition,
                value => node.LocalPosition = value,
                position,
                duration,
                Vector3.Lerp
            );

        /// <summary>
        /// Moves along a Catmull-Rom curve through the points, the first being where the object is, at an even
        /// speed along the curve: so many steps of each span measure its length.
        /// </summary>
        public Tween MoveAlong(Vector3[] points, float duration, int resolution = 10)
        {
            var curve = CatmullRom.Sampled(points, resolution);
            return Tween.Progress(node, duration, share => node.Position = CatmullRom.AtLength(curve, share));
        }

        public Tween ScaleTo(Vector3 scale, float duration) =>
            Tween.To(
                node,
                () => node.LocalScale,
                value => node.LocalScale = value,
                scale,
                duration,
                Vector3.Lerp
            );
    }

    public static void KillTweens(this IDestructible owner) => World.Current.Tweener.KillAll(owner);
}

/// <summary>A smooth curve through points, whose ends lean on points mirrored beyond them.</summary>
public static class CatmullRom
{
    /// <summary>Points along the whole curve, each with the length of the curve up to it.</summary>
    /// <summary>The point <paramref name="t"/> of the way from <paramref name="b"/> to <paramref name="c"/>.</summary>
    public static Vector3 Point(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) =>
        b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));

    internal static (Vector3 Point, float Length)[] Sampled(Vector3[] points, int resolution)
    {
        var samples = new (Vector3, float)[(points.Length - 1) * resolution + 1];
        samples[0] = (points[0], 0);
        for (var span = 0; span < points.Length - 1; span++)
        for (var step = 1; step <= resolution; step++)
        {
            var i = span * resolution + step;
            var point = At(points, span, (float)step / resolution);
            samples[i] = (point, samples[i - 1].Item2 + point.DistanceTo(samples[i - 1].Item1));
        }
        return samples;
    }

    internal static Vector3 AtLength((Vector3 Point, float Length)[] curve, float share)
    {
        var wanted = Math.Clamp(share, 0, 1) * curve[^1].Length;
        var i = 1;
        while (i < curve.Length - 1 && curve[i].Length < wanted)
            i++;
        var (from, to) = (curve[i - 1], curve[i]);
        var along = to.Length > from.Length ? (wanted - from.Length) / (to.Length - from.Length) : 1;
        return Vector3.Lerp(from.Point, to.Point, along);
    }

    private static Vector3 At(Vector3[] points, int span, float t)
    {
        var (b, c) = (points[span], points[span + 1]);
        var a = span > 0 ? points[span - 1] : 2 * b - c;
        var d = span + 2 < points.Length ? points[span + 2] : 2 * c - b;
        return Point(a, b, c, d, t);
    }
}
