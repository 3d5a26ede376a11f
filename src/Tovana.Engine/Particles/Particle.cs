/*
 * Turns the random draws made at a particle's birth into a quad for any later moment.
 * ParticleSystem creates each particle, adds the frame's time to Age and removes it once IsDead
 * holds, while ToQuad works out place, size, turn and colour from Age and a frame without changing
 * the particle. No position or velocity is stored between frames, so the length of a step does not
 * bend the path.
 */
namespace Tovana.Engine.Particles;

/// <summary>A particle as it is drawn: a shape that reaches <c>Right</c> and <c>Up</c> from its centre.</summary>
public readonly record struct ParticleQuad(
    ParticleShape Shape,
    Vector2 Center,
    Vector2 Right,
    Vector2 Up,
    Color Color,
    bool IsSolid
);

/// <summary>What a particle drew at birth. The rest follows from its age, and is worked out only to draw it.</summary>
internal struct Particle
{
    public float Age;

    private readonly Emitter _emitter;
    private readonly Matrix3x2 _birthFrame;
    private readonly Vector2 _start;
    private readonly Vector2 _heading;
    private readonly float _life;
    private readonly float _speed;
    private readonly float _size;
    private readonly float _angle;
    private readonly float _spin;

    public Particle(Emitter emitter, Matrix3x2 frame, Spread headings, Dice dice)
    {
        (_emitter, _birthFrame) = (emitter, frame);
        // Must come before the start point, which Radius pushes out along this heading.
        _heading = Direction(headings.Draw(dice));
        _start =
            emitter.Offset
            + emitter.Area * new Vector2(dice.Value() - 0.5f, dice.Value() - 0.5f)
            + _heading * emitter.Radius.Draw(dice);
        _life = emitter.Life.Draw(dice);
        _speed = emitter.Speed.Draw(dice);
        _size = emitter.Size.Draw(dice);
        _angle = emitter.Angle?.Draw(dice) ?? 0;
        _spin = emitter.Spin.Draw(dice);
    }

    public readonly bool IsDead => Age >= _life;

    public readonly ParticleQuad ToQuad(Matrix3x2 systemFrame, Color startColor)
    {
        // A world-space particle keeps the frame of its birth; any other is carried along by the
        // system's present one.
        var frame = _emitter.InWorldSpace ? _birthFrame : systemFrame;
        // One even scale from the area factor: square axes of length 2 and 8 give 4. Mirroring
        // makes the determinant negative, hence the absolute value.
        var scale = MathF.Sqrt(MathF.Abs(frame.GetDeterminant()));
        if (_emitter.IsUpright)
            frame = Matrix3x2.CreateScale(scale) with { Translation = frame.Translation };

        // Flight under drag and gravity, in closed form
        var drag = MathF.Max(_emitter.Drag, 0.05f);
        // The floor under drag keeps the divisions by it finite. Reach integrates slowing over the
        // age, so launch times reach is the way flown.
        var slowing = MathF.Exp(-drag * Age);
        var reach = (1 - slowing) / drag;
        var launch = Vector2.TransformNormal(_heading * _speed, frame);
        var pull = new Vector2(0, -_emitter.Gravity * scale);
        var center = Vector2.Transform(_start, frame) + launch * reach + pull * (Age - reach) / drag;
        var velocity = launch * slowing + pull * reach;

        // Size and turn
        var t = Age / _life;
        // Half the size, since a quad's axes run from its centre; the stretch below is halved for
        // the same reason.
        var half = _size / 2 * float.Lerp(_emitter.Growth.From, _emitter.Growth.To, Ease.OutCubic(t));
        var (right, up) = Axes(frame, scale, velocity);
        right =
            right * half * _emitter.Aspect + right.Normalized() * velocity.Length() * _emitter.Stretch / 2;

        return new ParticleQuad(
            _emitter.Shape,
            center,
            right,
            up * half,
            ColorAt(t, startColor),
            _emitter.IsSolid
        );
    }

    private readonly (Vector2 Right, Vector2 Up) Axes(Matrix3x2 frame, float scale, Vector2 velocity)
    {
        // Velocity already includes the frame, so only the scale is applied here. At a standstill
        // it has no direction, and the heading at birth serves instead.
        if (_emitter.Angle is null && velocity.Normalized() is var along && along != Vector2.Zero)
            return (along * scale, QuarterTurn(along) * scale);

        var right = _emitter.Angle is null ? _heading : Direction(_angle + _spin * Age);
        return (Vector2.TransformNormal(right, frame), Vector2.TransformNormal(QuarterTurn(right), frame));
    }

    private readonly Color ColorAt(float t, Color startColor)
    {
        var (from, to) = _emitter.Colors;
        var (fadeIn, fadeOut) = _emitter.Fade;
        // With a fade of (0, 0.4), t = 0.7 gives 0.3 / 0.6 = 0.5. A fade-in of 0 is never divided
        // by, as t is not below it.
        var presence =
            t < fadeIn ? t / fadeIn
            : t > fadeOut ? (1 - t) / (1 - fadeOut)
            : 1;
        var color = Color.Lerp(from ?? startColor, to ?? startColor, Ease.OutQuad(t));
        return color.WithAlpha(color.A * _emitter.Opacity * presence);
    }

    private static Vector2 QuarterTurn(Vector2 vector) => new(-vector.Y, vector.X);

    private static Vector2 Direction(float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new Vector2(cos, sin);
    }
}
