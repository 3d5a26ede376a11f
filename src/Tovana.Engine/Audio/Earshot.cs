using Tovana.Engine.Cameras;

namespace Tovana.Engine.Audio;

/// <summary>Fades the source on its object with its distance from the middle of the picture.</summary>
public sealed class Earshot : Component
{
    // In half-heights of the view: what is at its edge is heard at about half its volume.
    private const float Near = 0.5f;
    private const float Far = 1.6f;

    private AudioSource _source = null!;
    private float _volume;

    /// <summary>The source's own volume, before the distance takes its share.</summary>
    public float Volume => _volume;

    protected override void OnCreate()
    {
        _source = Node.Get<AudioSource>();
        _volume = _source.Volume;
    }

    protected internal override void OnLateUpdate()
    {
        var camera = Camera.Main;
        var distance = Vector2.Distance(Node.Position.XY, camera.Center) / camera.HalfHeight;
        _source.Volume = _volume * Math.Clamp((Far - distance) / (Far - Near), 0, 1);
    }
}
