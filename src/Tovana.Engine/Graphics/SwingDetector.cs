namespace Tovana.Engine.Graphics;

/// <summary>Lets a blade's trail emit only while the blade is swung, not while it is carried. It goes before the trail.</summary>
public sealed class SwingDetector : Component
{
    private const float SlowestSwing = 500;

    // No arm is this fast: the pose was cut, or the body turned round.
    private const float WidestStep = 120;

    private Vector3 _heading;

    public required TrailRenderer Trail { get; init; }

    protected internal override void OnLateUpdate()
    {
        var turned = _heading.AngleTo(Node.Right);
        _heading = Node.Right;
        Trail.IsEmitting = turned > SlowestSwing * Clock.Delta;
        if (turned > WidestStep)
            Trail.Clear();
    }
}
