using Tovana.Engine.Physics;
using Tovana.Game.Core.Collisions;

namespace Tovana.Game.Core.Places;

/// <summary>The pieces that sleep inside a fragile place until it bursts.</summary>
internal sealed class Rubble
{
    private const float LingerTime = 5;

    private readonly List<Body> _rigidbodies;
    private readonly List<Collider> _colliders;

    public Rubble(Collider whole)
    {
        _rigidbodies = whole.Node.FindAllInChildren<Body>();
        _colliders = whole.Node.FindAllInChildren<Collider>().FindAll(collider => collider != whole);
        _rigidbodies.ForEach(body => body.IsKinematic = true);
        _colliders.ForEach(collider => collider.Enabled = false);
    }

    /// <summary>Blasts the pieces away, each twisted about the vertical by up to <paramref name="torque"/>. They shrink away later.</summary>
    public void Burst(float force, Vector3 position, float radius, float torque = 0)
    {
        var dice = World.Current.Random;
        foreach (var body in _rigidbodies)
        {
            body.Node.Layer = LayerMasks.Dead;
            body.IsKinematic = false;
            body.AddExplosion(force, position, radius);
            if (torque > 0)
                body.AddTorque(new Vector3(0, dice.Range(-1, 1) * torque, 0));
            Util.ScaleDelay(body.Node, Vector3.Zero, LingerTime).Forget();
        }
        foreach (var collider in _colliders)
            (collider.Enabled, collider.IsTrigger) = (true, false);
    }
}
