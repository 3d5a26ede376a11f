using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Effects;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Player.Attacks;

namespace Tovana.Game.Player.Slashes;

/// <summary>The marker of one kind of slash: how its arc is posed, and the plane in which it cuts.</summary>
public abstract class SlashEffect : TovanaBehavior
{
    /// <summary>An empty child that stands where the arc appears. The attack runs along the marker's -y.</summary>
    public required SceneObject fx;
    public required Direction normal;

    private Loan<ParticleVfx> _vfx;

    public void Play(Vector3 direction, bool isFlip)
    {
        transform.Rotation = Turn.Looking(isFlip ? -Vector3.UnitZ : Vector3.UnitZ, -direction);

        _vfx = new(VfxManager.Instance.Get<ParticleVfx>(VfxType.Slash));
        if (_vfx.Item?.Node is not { } arc)
            return;

        arc.SetParent(transform);
        (arc.LocalPosition, arc.LocalRotation, arc.LocalScale) = (
            fx.LocalPosition,
            fx.LocalRotation,
            fx.LocalScale
        );
    }

    public void Clear() => _vfx.Return();

    public Vector3 GetNormal() => normal.GetValue();
}

/// <summary>The marker of one sector of one attack.</summary>
public abstract class SlashEffect<TSector> : SlashEffect
    where TSector : struct, Enum
{
    public required TSector attackType;
}

public sealed class NearSlashEffect : SlashEffect<AttackNearType>;

public sealed class FarSlashEffect : SlashEffect<AttackFarType>;

public sealed class LastHitSlashEffect : SlashEffect<AttackLastHitType>;
