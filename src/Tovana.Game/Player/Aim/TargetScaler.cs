using Tovana.Engine.Physics;

namespace Tovana.Game.Player.Aim;

/// <summary>Grows a small target's collider as it nears the hero, so that the aim finds it more easily.</summary>
public sealed class TargetScaler : TovanaBehavior
{
    // Keeps the radius finite when the target passes through the hero's feet.
    private const float NearestDistance = 1;

    public required float factor;

    private SphereCollider _sphereCollider = null!;
    private float _radius;

    protected override void OnCreate()
    {
        _sphereCollider = transform.Get<SphereCollider>();
        _radius = _sphereCollider.Radius;
    }

    protected override void OnUpdate()
    {
        var hero = Assets.playerStatus.transform;
        if (!hero.Exists())
            return;

        var distance = Math.Max(NearestDistance, transform.Position.DistanceTo(hero.Position));
        _sphereCollider.Radius = Math.Max(_radius, factor / distance);
    }
}
