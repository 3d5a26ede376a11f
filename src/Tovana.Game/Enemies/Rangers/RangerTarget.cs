using Tovana.Engine.Physics;
using Tovana.Game.Core.Collisions;

namespace Tovana.Game.Enemies.Rangers;

/// <summary>A point that stands in the stage rather than on its enemy, and knows where it began.</summary>
public abstract class AimPoint : TovanaBehavior
{
    private Vector3 _initPos;

    public void SetParent(SceneObject? parent)
    {
        transform.SetParent(parent);
        _initPos = transform.Position;
    }

    public void SetPosition(Vector3 pos) => transform.Position = pos;

    public void ResetPosition() => transform.Position = _initPos;
}

/// <summary>What a gun points at. It trails the hero, and stays behind when a platform hides the hero.</summary>
public sealed class RangerTarget : AimPoint
{
    public float lerpSpeed = 5;

    private Enemy _enemy = null!;
    private SceneObject? _target;
    private float _range;
    private bool _active;
    private bool _checkPlaces;

    /// <summary>Where the point stood when the hero left its range. Nothing else moves it.</summary>
    public Vector3 LastPosition { get; private set; }

    /// <summary>Follows anywhere, and through anything.</summary>
    public void SetProperties(Enemy enemy, SceneObject target) =>
        (_enemy, _target, _range, _checkPlaces) = (enemy, target, Space.Unlimited, false);

    public void SetProperties(Enemy enemy, SceneObject target, float range) =>
        (_enemy, _target, _range, _checkPlaces) = (enemy, target, range, true);

    public void SetActive(bool val)
    {
        _active = val;
        if (!val)
            _target = null;
        else if (_target.Exists())
            transform.Position = _target.Position;
    }

    protected override void OnLateUpdate()
    {
        if (!_active || !_target.Exists())
            return;

        var eye = _enemy.center.Position;
        var toTarget = _target.Position - eye;
        if (toTarget.Length() > _range)
        {
            LastPosition = transform.Position;
            SetActive(false);
        }
        else if (
            !_checkPlaces
            || World.Physics.Raycast(eye, toTarget, toTarget.Length(), LayerMasks.Places) is null
        )
            transform.Position = Vector3.Lerp(
                transform.Position,
                _target.Position,
                Chase.Share(lerpSpeed, Clock.Delta)
            );
    }
}
