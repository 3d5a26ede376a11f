using Tovana.Engine.Cameras;

namespace Tovana.Game.Core.Cameras;

/// <summary>A backdrop whose layers trail the camera as it rises and sinks, and which goes along through a wide stage.</summary>
public sealed class ParallaxBackground : TovanaBehavior
{
    public Camera? mainCamera;

    /// <summary>
    /// The camera height for which the layers are drawn. With it, a stage that starts high up shows the
    /// same view as one climbed from the floor.
    /// </summary>
    public float? restHeight;

    private List<ParallaxLayer>? _parallaxLayers;
    private Vector3 _cameraPos;
    private bool _active;

    public void SetActive(bool val)
    {
        InitLayers();
        Node.Active = _active = val;
        foreach (var layer in _parallaxLayers!)
            layer.ResetPos();
        if (!val)
            return;

        _cameraPos = mainCamera!.Node.Position;
        MoveLayers(restHeight - _cameraPos.Y ?? 0);
        KeepAbreast();
    }

    public void UpdateLayers(CameraBrain brain)
    {
        if (!_active)
            return;

        var position = mainCamera!.Node.Position;
        MoveLayers(_cameraPos.Y - position.Y);
        _cameraPos = position;
        KeepAbreast();
    }

    public void InitLayers()
    {
        if (_parallaxLayers is not null)
            return;

        _parallaxLayers = Node.FindAllInChildren<ParallaxLayer>(includeInactive: true);
        foreach (var layer in _parallaxLayers)
            layer.InitPos();
    }

    protected override void OnCreate()
    {
        mainCamera ??= Camera.Main;
        mainCamera.Node.Find<CameraBrain>()?.CameraUpdated.Subscribe(this, UpdateLayers);
    }

    // It is painted little wider than the screen, so sideways every depth has to move as the farthest does.
    private void KeepAbreast() =>
        transform.Position = transform.Position with { X = ParallaxLayer.Follow * _cameraPos.X };

    private void MoveLayers(float delta)
    {
        foreach (var layer in _parallaxLayers!)
            layer.Move(delta);
    }
}
