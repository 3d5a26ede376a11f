namespace Tovana.Engine.Cameras;

/// <summary>An orthographic view along z, centred on its object.</summary>
public sealed class Camera : Component
{
    /// <summary>
    /// How far a point near the play plane is drawn upwards for each unit of depth, so that the tops of
    /// things show. The plane itself is not distorted.
    /// </summary>
    public const float Slant = 0.22f;

    /// <summary>The camera of the game's picture. A world without one gets a still one over the floor.</summary>
    public static Camera Main =>
        World.Find<Camera>() is { IsDestroyed: false } main
            ? main
            : World.Provide(World.Scene.Root.AddChild("Camera", new Vector3(0, 15, 0)).Add(new Camera()));

    public float HalfHeight { get; set; } = 19;

    /// <summary>0 for a picture in full colour, 1 for a grey one.</summary>
    public float Grayscale { get; set; }

    public Vector2 Center => Node.Position.XY;

    /// <summary>Half of what the screen shows, in world units.</summary>
    public Vector2 Extent => new(HalfHeight * Screen.Aspect, HalfHeight);

    /// <summary>The screen units along the top and the bottom of the picture that the screens keep to themselves.</summary>
    public (float Top, float Bottom) Covered { get; set; }

    /// <summary>Half of the view that the screens leave open, in world units.</summary>
    public Vector2 OpenExtent => OpenExtentOf(HalfHeight, Covered);

    /// <summary>Half of the open view of a camera of that half height, with those bands kept.</summary>
    public static Vector2 OpenExtentOf(float halfHeight, (float Top, float Bottom) covered) =>
        new(
            halfHeight * Screen.Aspect,
            halfHeight * (Screen.Height - covered.Top - covered.Bottom) / Screen.Height
        );

    /// <summary>The middle of the view that the screens leave open.</summary>
    public Vector2 OpenCenter => Center - OpenShift;

    /// <summary>From the middle of the open view to the middle of the picture.</summary>
    internal Vector2 OpenShift =>
        Vector2.UnitY * ((Covered.Top - Covered.Bottom) / 2 * HalfHeight / Screen.Center.Y);

    private Vector2 ScreenUnitsPerUnit => new Vector2(1, -1) * (Screen.Center.Y / HalfHeight);

    /// <summary>Where a point is drawn. The slant fades out again, so overlays and backdrops have none.</summary>
    public static Vector3 Slanted(Vector3 point)
    {
        var depth = Math.Abs(point.Z);
        var lift = Math.Max(0, Math.Min(depth, 7.5f - 2 * depth));
        return point + Vector3.UnitY * MathF.CopySign(lift * Slant, point.Z);
    }

    public Vector2 WorldToScreen(Vector3 point) => Screen.Center + (point.XY - Center) * ScreenUnitsPerUnit;

    /// <summary>The point of the play plane under a point of the screen.</summary>
    public Vector3 ScreenToWorld(Vector2 point) =>
        (Center + (point - Screen.Center) / ScreenUnitsPerUnit).AtDepth(0);

    /// <summary>
    /// Whether the bounds meet the whole view. What stands under a screen's band is drawn there too, so it is in
    /// sight: it can be aimed at and heard.
    /// </summary>
    public bool Sees(Bounds bounds) =>
        Vector2.LessThanOrEqualAll(bounds.Min.XY, Center + Extent)
        && Vector2.LessThanOrEqualAll(Center - Extent, bounds.Max.XY);
}
