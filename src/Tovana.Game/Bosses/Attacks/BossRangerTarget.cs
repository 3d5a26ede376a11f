namespace Tovana.Game.Bosses.Attacks;

/// <summary>What a boss's weapon points at: a far point that swings round the boss after the hero.</summary>
public sealed class BossRangerTarget : TovanaBehavior
{
    /// <summary>How far the point leaves the play plane as the hero comes nearer.</summary>
    public float targetZScale = 1.5f;

    private SceneObject _start = null!;
    private float _lerpSpeed;
    private float _minDistance;
    private float _maxDistance;
    private Vector3 _currentDirection;

    public bool IsFollowing { get; private set; }

    // Never kept: a revive brings another hero.
    private static SceneObject Target => Assets.playerStatus.center;

    public void SetProperties(SceneObject? parent, SceneObject start)
    {
        transform.SetParent(parent);
        _start = start;
    }

    public void SetRange(float maxDistance, float minDistance, float lerpSpeed) =>
        (_maxDistance, _minDistance, _lerpSpeed) = (maxDistance, minDistance, lerpSpeed);

    public void SetActive(bool val)
    {
        IsFollowing = val;
        if (!val)
            return;

        _currentDirection = (Target.Position - _start.Position).Normalized();
        transform.Position = _start.Position + _currentDirection * _maxDistance;
    }

    protected override void OnLateUpdate()
    {
        if (!IsFollowing || !Target.Exists())
            return;

        var toHero = Target.Position - _start.Position;
        var distance = toHero.Length();
        if (distance <= _minDistance)
            return;

        var behind =
            _currentDirection.AngleTo(toHero) * MathF.Sign(Vector3.Cross(_currentDirection, toHero).Z);
        _currentDirection = _currentDirection.Rotated(behind * Chase.Share(_lerpSpeed, Clock.Delta));
        transform.Position = (_start.Position + _currentDirection * _maxDistance) with
        {
            Z = _maxDistance / distance * targetZScale * (distance - _maxDistance),
        };
    }
}
