namespace Tovana.Game.Elements;

/// <summary>Bobs and sways its object about its parent, to catch the eye.</summary>
public sealed class Hover : Component
{
    private const float Rise = 0.18f;
    private const float Sway = 24;
    private const float Pace = 2.4f;

    private float _phase;

    protected override void OnUpdate()
    {
        _phase += Pace * Clock.Delta;
        Node.LocalPosition = Vector3.UnitY * Rise * MathF.Sin(_phase);
        Node.LocalRotation = Turn.AboutY(Sway * MathF.Sin(_phase / 2));
    }
}
