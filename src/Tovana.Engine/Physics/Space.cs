namespace Tovana.Engine.Physics;

/// <summary>Whether a query sees trigger colliders.</summary>
public enum Triggers
{
    Include,
    Ignore,
}

/// <summary>Where a cast met a collider. The normal points out of the collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>
/// Colliders, and the questions that can be asked of them. No query allocates. A mask has one bit per layer.
/// Casts that fill a buffer keep the nearest hits, nearest first, and return how many.
/// </summary>
public class Space
{
    public const int AllLayers = ~0;
    public const float Unlimited = float.PositiveInfinity;

    // An arena holds a hundred colliders or so: walking them all beats keeping a tree up to date.
    internal List<Collider> Colliders { get; } = [];

    /// <summary>The first collider along a ray, leaving out any that the ray starts in.</summary>
    public RayHit? Raycast(
        Vector3 origin,
        Vector3 direction,
        float distance = Unlimited,
        int mask = AllLayers,
        Triggers triggers = Triggers.Include
    )
    {
        RayHit nearest = default;
        return RaycastAll(origin, direction, new Span<RayHit>(ref nearest), distance, mask, triggers) > 0
            ? nearest
            : null;
    }

    public int RaycastAll(
        Vector3 origin,
        Vector3 direction,
        Span<RayHit> hits,
        float distance = Unlimited,
        int mask = AllLayers,
        Triggers triggers = Triggers.Include
    )
    {
        var count = 0;
        direction = direction.Normalized();
        foreach (var collider in Colliders)
            if (
                Sees(collider, mask, triggers)
                && collider.Shape.Raycast(origin, direction, distance, out var normal) is { } reached
            )
                Insert(hits, ref count, new RayHit(collider, origin + direction * reached, normal, reached));
        return count;
    }

    /// <summary>A collider that the box starts in is hit at distance 0.</summary>
    public int BoxCastAll(
        Vector3 center,
        Vector3 halfSize,
        Quaternion rotation,
        Vector3 direction,
        Span<RayHit> hits,
        float distance = Unlimited,
        int mask = AllLayers,
        Triggers triggers = Triggers.Include
    ) => Cast(Shape.Of(center, rotation, halfSize), direction, hits, distance, mask, triggers);

    public int OverlapBox(
        Vector3 center,
        Vector3 halfSize,
        Quaternion rotation,
        Span<Collider> found,
        int mask = AllLayers,
        Triggers triggers = Triggers.Include
    ) => Overlap(Shape.Of(center, rotation, halfSize), found, mask, triggers);

    public int OverlapSphere(
        Vector3 center,
        float radius,
        Span<Collider> found,
        int mask = AllLayers,
        Triggers triggers = Triggers.Include
    ) => Overlap(Shape.Sphere(center, radius), found, mask, triggers);

    internal static bool Sees(Collider collider, int mask, Triggers triggers) =>
        (mask & 1 << collider.Layer) != 0 && (triggers == Triggers.Include || !collider.IsTrigger);

    private static void Insert(Span<RayHit> hits, ref int count, RayHit hit)
    {
        var slot = count;
        while (slot > 0 && hits[slot - 1].Distance > hit.Distance)
            slot--;
        if (slot == hits.Length)
            return;

        count = Math.Min(count + 1, hits.Length);
        hits[slot..(count - 1)].CopyTo(hits[(slot + 1)..]);
        hits[slot] = hit;
    }

    private int Cast(
        in Shape shape,
        Vector3 direction,
        Span<RayHit> hits,
        float distance,
        int mask,
        Triggers triggers
    )
    {
        var count = 0;
        direction = direction.Normalized();
        foreach (var collider in Colliders)
            if (
                Sees(collider, mask, triggers)
                && shape.Sweep(direction, Vector3.Zero, distance, collider.Shape, out var gap) is { } reached
            )
                Insert(hits, ref count, new RayHit(collider, gap.Point, gap.Normal, reached));
        return count;
    }

    private int Overlap(in Shape shape, Span<Collider> found, int mask, Triggers triggers)
    {
        var count = 0;
        var bounds = shape.Bounds;
        foreach (var collider in Colliders)
            if (
                count < found.Length
                && Sees(collider, mask, triggers)
                && bounds.Intersects(collider.Bounds)
                && shape.GapTo(collider.Shape).Distance <= 0
            )
                found[count++] = collider;
        return count;
    }
}
