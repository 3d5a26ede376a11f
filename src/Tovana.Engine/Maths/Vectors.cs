namespace Tovana.Engine.Maths;

/// <summary>What game code asks of vectors beyond System.Numerics.</summary>
public static class Vectors
{
    /// <summary>A vector no longer than this has no direction.</summary>
    public const float Epsilon = 1e-5f;

    extension(Vector3 vector)
    {
        public bool IsTiny => vector.LengthSquared() <= Epsilon * Epsilon;

        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>Of length 1, or zero when there is no direction.</summary>
        public Vector3 Normalized() => vector.IsTiny ? Vector3.Zero : Vector3.Normalize(vector);

        public float DistanceTo(Vector3 other) => Vector3.Distance(vector, other);

        /// <summary>In degrees, 0 to 180; 0 when either has no direction.</summary>
        public float AngleTo(Vector3 other) =>
            float.RadiansToDegrees(
                MathF.Atan2(Vector3.Cross(vector, other).Length(), Vector3.Dot(vector, other))
            );

        /// <summary>Turned anticlockwise in the play plane.</summary>
        public Vector3 Rotated(float degrees) => Vector3.Transform(vector, Turn.AboutZ(degrees));

        public Vector3 MovedTowards(Vector3 target, float step) =>
            vector.DistanceTo(target) <= step ? target : vector + (target - vector).Normalized() * step;

        /// <summary>Axis by axis; an axis divided by zero stays as it is.</summary>
        public Vector3 DividedBy(Vector3 divisor) =>
            vector / Vector3.ConditionalSelect(Vector3.IsZero(divisor), Vector3.One, divisor);
    }

    extension(Vector2 vector)
    {
        /// <summary>Of length 1, or zero when there is no direction.</summary>
        public Vector2 Normalized() => vector.AtDepth(0).Normalized().XY;

        public Vector3 AtDepth(float z) => new(vector, z);
    }
}
