using System.Text.RegularExpressions;
using Tovana.Engine.Physics;
using Tovana.Game.Core.Cameras;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Places;
using Tovana.Game.Core.Stages;

namespace Tovana.Game.Core;

/// <summary>The game's shared waits, rays and small sums. The search for a target is in <c>TargetSearch</c>.</summary>
public static partial class Util
{
    private const float ShrinkTime = 0.5f;
    private const float FaceTolerance = 0.001f;
    private const float ProbeDepth = 10;

    private static PhysicsWorld Physics => World.Current.Physics;

    // Waits, all in game time

    public static Wait Delay(float time, Token cancellationToken = default) =>
        Wait.Seconds(time, cancellationToken);

    public static Wait WaitUntil(Func<bool> predicate, Token cancellationToken) =>
        Wait.Until(predicate, cancellationToken);

    public static async Routine ActionDelay(Action? action, float delay, Token cancellationToken = default)
    {
        await Delay(delay, cancellationToken);
        action?.Invoke();
    }

    /// <summary>Scales an object after a delay, then switches it off.</summary>
    public static async Routine ScaleDelay(SceneObject targetObject, Vector3 targetScale, float delay)
    {
        await Delay(delay);
        if (targetObject.Exists())
            targetObject.ScaleTo(targetScale, ShrinkTime).Then(() => targetObject.Active = false);
    }

    // Rays

    public static RayHit? GetRaycastHit(Vector3 position, Vector3 direction) =>
        Physics.Raycast(position, direction);

    /// <summary>Against the one layer with the number <paramref name="layer"/>.</summary>
    public static RayHit? GetRaycastHit(Vector3 position, Vector3 direction, int layer) =>
        Physics.Raycast(position, direction, mask: 1 << layer);

    public static RayHit? GetRaycastHit(
        Vector3 position,
        Vector3 direction,
        int layerMask,
        Triggers interaction
    ) => Physics.Raycast(position, direction, Space.Unlimited, layerMask, interaction);

    public static RayHit? GetRaycastHit(
        Vector3 position,
        Vector3 direction,
        float distance,
        int layerMask,
        Triggers interaction
    ) => Physics.Raycast(position, direction, distance, layerMask, interaction);

    /// <summary>Whether a platform covers a point of the play plane, as the viewer sees it.</summary>
    public static bool IsInsidePlace(Vector3 point) =>
        Physics.Raycast(point with { Z = -ProbeDepth }, Vector3.UnitZ, mask: LayerMasks.Places) is not null;

    public static Collider? GetNearestColliderByRaycast(
        Vector3 startPosition,
        Vector3 direction,
        float distance,
        params ReadOnlySpan<string> ignoreTags
    )
    {
        var hits = new RayHitBuffer();
        foreach (
            var hit in hits[
                ..Physics.RaycastAll(startPosition, direction, hits, distance, triggers: Triggers.Ignore)
            ]
        )
            if (hit.Collider.Tag is not { } tag || !ignoreTags.Contains(tag))
                return hit.Collider;
        return null;
    }

    // Geometry

    /// <summary>The side of a collider on or beyond which a point lies. At a corner, the wall wins.</summary>
    public static PositionType? GetPositionTypeOfPositionInCollider(Vector3 position, Collider col)
    {
        var (min, max) = col.Bounds.Grown(-FaceTolerance);
        return position.X <= min.X ? PositionType.Left
            : position.X >= max.X ? PositionType.Right
            : position.Y <= min.Y ? PositionType.Bottom
            : position.Y >= max.Y ? PositionType.Above
            : null;
    }

    public static PlaceType GetPlaceTypeByPositionType(PositionType positionType) =>
        positionType switch
        {
            PositionType.Left or PositionType.Right => PlaceType.Wall,
            PositionType.Bottom => PlaceType.Ceil,
            PositionType.Above => PlaceType.Ground,
            _ => throw new ArgumentOutOfRangeException(nameof(positionType), positionType, null),
        };

    public static Vector3 GetDirByFlipFlag(bool isFlip) => new(isFlip ? -1 : 1, 0, 0);

    public static Vector3 GetPerpendicular(Vector3 v) =>
        Vector3.Cross(v, (v - Vector3.UnitY).IsTiny ? Vector3.UnitX : Vector3.UnitY).Normalized();

    /// <summary>The direction of one shot of a fan of <paramref name="amount"/>, spread over <paramref name="angle"/> degrees.</summary>
    public static Vector2 GetSpreadShotDirection(
        Vector2 originDirection,
        int index,
        int amount,
        float angle
    ) =>
        originDirection
            .AtDepth(0)
            .Rotated(amount < 2 ? 0 : angle / (amount - 1) * index - angle / 2)
            .Normalized()
            .XY;

    // Copies

    public static Body CopyRigidbody(Body source, SceneObject targetObj)
    {
        Body copy = source is LooseBody loose
            ? new LooseBody
            {
                AngularDrag = loose.AngularDrag,
                Bounce = loose.Bounce,
                StaysInPlane = loose.StaysInPlane,
            }
            : new CharacterBody();
        (copy.Mass, copy.Drag, copy.Friction) = (source.Mass, source.Drag, source.Friction);
        (copy.UseGravity, copy.IsKinematic) = (source.UseGravity, source.IsKinematic);
        return targetObj.Add(copy);
    }

    public static Collider CopyCollider(Collider source, SceneObject targetObj, Space? space = null) =>
        targetObj.Add(source.Copy(space));

    // Random choice

    public static int GetRandomIndex<T>(IReadOnlyCollection<T> collection) =>
        World.Current.Random.Integer(0, collection.Count);

    /// <summary><paramref name="slot"/> different entries in the order drawn, or all of them if there are too few.</summary>
    public static List<string> GetSubArrayBySlot(int slot, List<string> data)
    {
        if (data.Count < slot)
            return data;

        var left = data.Distinct().ToList();
        List<string> drawn = [];
        while (drawn.Count < slot && left.Count > 0)
        {
            drawn.Add(left[GetRandomIndex(left)]);
            left.Remove(drawn[^1]);
        }
        return drawn;
    }

    // Other

    /// <summary>Play has been pressed, and the level is neither won nor lost.</summary>
    public static bool IsLevelRunning => Vars.var_StartLevel.Value && !Vars.var_FinishLevel.Value;

    public static bool IsCharacter(Collider collider) => collider.Tag is Tags.Player or Tags.Enemy;

    /// <summary>An empty object to aim at, which goes away with the stage.</summary>
    public static SceneObject InitAimTarget() =>
        World.Current.Scene.Spawn(new SceneObject("target"), StageManager.Instance.currentStage?.Node);

    public static string ToSnakeCase<T>(T enumValue)
        where T : struct, Enum => WordBoundary().Replace(enumValue.ToString(), "_").ToLowerInvariant();

    public static ScreenAspectRatio GetScreenAspectRatio()
    {
        Log.Info($"width={Screen.Width}, height={Screen.Height}");
        return AspectRatio.Classify(1 / Screen.Aspect);
    }

    [GeneratedRegex("(?<=[a-z0-9])(?=[A-Z])|(?<=[A-Z])(?=[A-Z][a-z])")]
    private static partial Regex WordBoundary();
}
