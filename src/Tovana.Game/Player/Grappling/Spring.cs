namespace Tovana.Game.Player.Grappling;

/// <summary>A value on a damped spring.</summary>
public sealed class Spring
{
    // A stiff spring stepped by a whole long frame swings wider and wider instead of settling.
    private const float LongestStep = 1 / 60f;

    private float _strength;
    private float _damper;
    private float _target;
    private float _velocity;

    public float Value { get; private set; }

    public void Update(float deltaTime)
    {
        var steps = Math.Max(1, (int)MathF.Round(deltaTime / LongestStep));
        var step = deltaTime / steps;
        for (var i = 0; i < steps; i++)
        {
            _velocity += (_strength * (_target - Value) - _velocity * _damper) * step;
            Value += _velocity * step;
        }
    }

    public void Reset() => _strength = _damper = _target = _velocity = Value = 0;

    public void SetTarget(float target) => _target = target;

    public void SetDamper(float damper) => _damper = damper;

    public void SetStrength(float strength) => _strength = strength;

    public void SetVelocity(float velocity) => _velocity = velocity;
}
