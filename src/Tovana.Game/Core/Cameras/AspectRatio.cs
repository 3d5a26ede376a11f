/*
 * Sorts a screen by its height over its width into a known shape, and shifts the camera's half
 * height by the amount in that shape's row. CameraManager applies the shift while it is being
 * created.
 */
namespace Tovana.Game.Core.Cameras;

public enum ScreenAspectRatio
{
    /// <summary>
    /// Has to stay the zero value: when no row fits, Array.Find gives a default tuple, whose Kind
    /// is this.
    /// </summary>
    None,
    AR16By9,
    AR18By9,
    AR19Point5By9,
    AR19Point3By9,
    AR21By9,
    AR16By10,
    AR4By3,
    AR3By2,
}

/// <summary>Fits the camera's size to the shape of the picture.</summary>
public sealed class AspectRatio : Component
{
    // The first row that fits wins.
    private static readonly (
        ScreenAspectRatio Kind,
        float Ratio,
        float Tolerance,
        float? SizeChange
    )[] Shapes =
    [
        (ScreenAspectRatio.AR16By9, 16f / 9, 0.01f, -1),
        (ScreenAspectRatio.AR18By9, 2, 0.01f, -0.5f),
        (ScreenAspectRatio.AR19Point5By9, 19.5f / 9, 0.01f, null),
        (ScreenAspectRatio.AR19Point3By9, 2.165f, 0.01f, 0.25f),
        (ScreenAspectRatio.AR21By9, 2.37f, 0.03f, 2),
        (ScreenAspectRatio.AR16By10, 1.6f, 0.01f, -1.25f),
        (ScreenAspectRatio.AR4By3, 4f / 3, 0.01f, -1.5f),
        (ScreenAspectRatio.AR3By2, 1.5f, 0.01f, -1.5f),
    ];

    /// <summary>
    /// 1920 over 1080 is 1.778, within 0.01 of 16/9, so AR16By9; 2400 over 1080 is 2.222, near no
    /// row, so None.
    /// </summary>
    public static ScreenAspectRatio Classify(float heightOverWidth) =>
        Array.Find(Shapes, shape => MathF.Abs(heightOverWidth - shape.Ratio) <= shape.Tolerance).Kind;

    public void SetCameraSize()
    {
        var kind = Util.GetScreenAspectRatio();
        // A null change, from the 19.5 by 9 row or from no row at all, leaves the size alone.
        // Otherwise the change is added to the present size, so a second call would add it again.
        if (Array.Find(Shapes, shape => shape.Kind == kind).SizeChange is { } change)
            CameraManager.Instance.SetSizeChange(change);
    }
}
