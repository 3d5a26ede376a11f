using Tovana.Game.Core.Pooling;
using Tovana.Game.Player.Aim;

namespace Tovana.Game.Elements.Projectiles;

/// <summary>The hero's interest in a projectile: the ring while it is aimed at, and whether an attack is on its way.</summary>
internal sealed class TargetMark
{
    private Loan<TargetCircle> _targetCircle;

    /// <summary>A projectile that the hero is going for does not hurt the hero on the way.</summary>
    public bool IsMarkedForAttack { get; set; }

    public bool IsShown => _targetCircle.Item is not null;

    public void Show(SceneObject target)
    {
        Hide();
        _targetCircle = new(LazyPooling.Instance.Get<TargetCircle>());
        _targetCircle.Item?.SetTargetTransform(target);
    }

    public void Hide() => _targetCircle.Return();

    public void Clear()
    {
        Hide();
        IsMarkedForAttack = false;
    }
}
