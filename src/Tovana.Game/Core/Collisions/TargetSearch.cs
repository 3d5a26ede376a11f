using Tovana.Engine.Physics;
using Tovana.Game.Player.Aim;

namespace Tovana.Game.Core.Collisions;

/// <summary>A hit, and the target that it belongs to if there is one.</summary>
public readonly record struct HitInfo(RayHit hit, ITargeted? target)
{
    public float distance => hit.Distance;
}

/// <summary>Finds what lies along an aim: a ray for what is dead ahead, and a wide box that forgives.</summary>
public static class TargetSearch
{
    private static PhysicsWorld Physics => World.Current.Physics;

    extension(Util)
    {
        /// <summary>The nearer of the ray's and the box's target; the ray's on a tie.</summary>
        /// <remarks><paramref name="drawDebug"/> has no effect.</remarks>
        public static ITargeted? GetTarget(
            Vector3 checkPos,
            Vector3 dir,
            int mask,
            float width,
            float range,
            bool drawDebug = false
        )
        {
            var byRay = GetHitInfoByRaycast(checkPos, dir, mask);
            var byBox = GetHitInfoByBoxcast(checkPos, dir, mask, width, range, drawDebug);
            return (byRay is null || byBox?.distance < byRay.Value.distance ? byBox : byRay)?.target;
        }

        public static HitInfo? GetHitInfoByRaycast(Vector3 checkPos, Vector3 dir, int mask)
        {
            var hits = new RayHitBuffer();
            var count = Physics.RaycastAll(checkPos, dir, hits, Space.Unlimited, mask, Triggers.Ignore);
            return GetHitInfoByDistance(hits[..count]);
        }

        /// <summary>The first target that the box sweeps over and that no platform hides.</summary>
        public static HitInfo? GetHitInfoByBoxcast(
            Vector3 checkPos,
            Vector3 dir,
            int mask,
            float width,
            float range,
            bool drawDebug = false
        )
        {
            var hits = new RayHitBuffer();
            var turn = Turn.Looking(dir, Vector3.UnitZ);
            var count = Physics.BoxCastAll(
                checkPos,
                new Vector3(width / 2),
                turn,
                dir,
                hits,
                range,
                mask,
                Triggers.Ignore
            );
            if (count == 0 || PointsIntoObstacle(Describe(hits[0]), checkPos, dir, mask))
                return null;

            foreach (var hit in hits[..count])
                if (
                    Describe(hit) is { distance: > 0, target: { } target } info
                    && target.CanBeTargeted()
                    && IsInSight(target, checkPos)
                )
                    return info;
            return null;
        }

        /// <summary>The first target among hits sorted nearest first; anything else hides what is behind it.</summary>
        public static HitInfo? GetHitInfoByDistance(ReadOnlySpan<RayHit> sortHits)
        {
            foreach (var hit in sortHits)
            {
                var info = Describe(hit);
                if (info.distance == 0)
                    continue;
                if (info.target is null)
                    return null;
                if (info.target.CanBeTargeted())
                    return info;
            }
            return null;
        }

        public static List<HitInfo> GetHitsInfo(ReadOnlySpan<RayHit> hits) =>
            [.. hits.ToArray().Select(Describe)];
    }

    private static HitInfo Describe(RayHit hit) => new(hit, hit.Collider.GetCachedComponent<ITargeted>());

    private static bool PointsIntoObstacle(HitInfo first, Vector3 checkPos, Vector3 dir, int mask) =>
        first is { target: null, distance: 0 }
        && Util.GetRaycastHit(checkPos, dir, mask, Triggers.Ignore)?.Collider == first.hit.Collider;

    private static bool IsInSight(ITargeted target, Vector3 from)
    {
        var line = target.GetPosition() - from;
        return Util.GetRaycastHit(from, line, line.Length(), LayerMasks.Places, Triggers.Ignore) is null;
    }
}
