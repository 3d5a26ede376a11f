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

    /// <summary>In game seconds.</summary>
    public float BlendTime { get; set; } = 0.5f;

    /// <summary>Raised every frame, once the camera stands where it will be drawn from.</summary>
    public EventChannel<CameraBrain> CameraUpdated { get; } = new();

    protected override void OnCreate() => _camera = World.Provide(Node.Get<Camera>());

    internal void Advance()
    {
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
        _center = Vector2.Lerp(_from.Center, shot.Frame(_camera.Extent), eased);
        Node.Position = (_center + shot.Noise).AtDepth(0);
    }
}
