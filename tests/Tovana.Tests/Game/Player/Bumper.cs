/*
 * Supplies a passive target for aim and attack tests: Beside puts a sphere on the enemy layer of
 * the running stage, and the component answers the targeting calls for it.
 */
using Tovana.Engine.Physics;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Player.Aim;
using Tovana.Playtest;

namespace Tovana.Tests.Game.Player;

/// <summary>A target that stays where it is put, and from which the hero bounces back.</summary>
internal sealed class Bumper : Component, ITargeted
{
    public static Bumper Beside(Driver game, string name, Vector2 offset)
    {
        // The offset counts from the hero's centre at the time of the call, not from its feet, and
        // the target does not follow the hero later.
        var node = new SceneObject(name)
        {
            Layer = LayerMasks.Enemy,
            Position = game.Hero.center.Position + offset.AtDepth(0),
        };
        node.Add(new SphereCollider { Radius = 0.5f });
        return game.Stage.Node.AddChild(node).Add(new Bumper());
    }

    public void StartTargeted(TargetInfo targetInfo) { }

    public void EndTargeted(TargetInfo targetInfo) { }

    public Vector3 GetPosition() => Node.Position;

    public bool CanBeTargeted() => true;

    public Collider GetCollider() => Node.Get<Collider>();

    public bool IsBounceBackAfterAttack() => true;
}
