namespace Tovana.Engine.Cameras;

/// <summary>
/// Drives the main camera, which shares its object. It blends from one virtual camera or lens size to the
/// next, and cuts after a frame without any.
/// </summary>
public sealed class CameraBrain : Component
{
    private Camera _camera = null!;
    private VirtualCamera? _live;
    private float _liveHalfHeight;
    private Vector2 _center;
    private (Vector2 Center, float HalfHeight) _from;
    private float _blend = 1;

    /// <summary>A band that comes or goes has a hundredth of the way left after half a second of real time.</summary>
    private const float CoverDecay = 9.2f;

    /// <summary>In game seconds.</summary>
    public float BlendTime { get; set; } = 0.5f;

    /// <summary>Raised every frame, once the camera stands where it will be drawn from.</summary>
    public EventChannel<CameraBrain> CameraUpdated { get; } = new();

    protected override void OnCreate() => _camera = World.Provide(Node.Get<Camera>());

    internal void Advance()
    {
        Uncover();
        VirtualCamera? latest = null;
        foreach (var each in World.Scene.Active<VirtualCamera>())
            latest = each;

        if (latest is not null)
            Show(latest);
        _live = latest;
        CameraUpdated.Raise(this);
    }

    private void Show(VirtualCamera shot)
    {
        if (shot != _live || shot.HalfHeight != _liveHalfHeight)
            (_from, _liveHalfHeight, _blend) = ((_center, _camera.HalfHeight), shot.HalfHeight, 0);
        _blend = _live is null || BlendTime <= 0 ? 1 : Math.Min(1, _blend + Clock.Delta / BlendTime);

        var eased = Ease.InOutSine(_blend);
        _camera.HalfHeight = float.Lerp(_from.HalfHeight, shot.HalfHeight, eased);
        _center = Vector2.Lerp(_from.Center, shot.Frame(_camera.OpenExtent) + _camera.OpenShift, eased);
        Node.Position = (_center + shot.Noise).AtDepth(0);
    }

    // The bands that the screens keep change as they come and go, and the view follows them smoothly.
    private void Uncover()
    {
        var (top, bottom) = ViewCover.Kept(World.Scene);
        var share = _live is null ? 1 : 1 - MathF.Exp(-CoverDecay * Clock.RealDelta);
        var (oldTop, oldBottom) = _camera.Covered;
        _camera.Covered = (float.Lerp(oldTop, top, share), float.Lerp(oldBottom, bottom, share));
    }
}
