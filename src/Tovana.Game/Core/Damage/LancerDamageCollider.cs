/*
 * Enables the one stab box that matches the animation state playing when the blow starts, and
 * turns the others off. The state is read only when SetActive is called, so a later change of
 * state does not switch boxes.
 */
using Tovana.Engine.Physics;
using Tovana.Game.Core.Characters;

namespace Tovana.Game.Core.Damage;

/// <summary>The lance's three stab volumes, all on this object. The playing state picks one.</summary>
public sealed class LancerDamageCollider : DamageCollider
{
    public required BoxCollider mainCollider;
    public required BoxCollider upCollider;
    public required BoxCollider downCollider;
    public required AnimationController animationController;

    public float GetUpColliderDistance() => upCollider.Center.X;

    public float GetDownColliderDistance() => downCollider.Center.X;

    public override void SetActive(bool val)
    {
        // Null equals none of the names, so false turns all three off, as does a state with
        // another name.
        var stab = val ? animationController.currentAnimationState : null;
        mainCollider.Enabled = stab == "attack";
        upCollider.Enabled = stab == "attack up";
        downCollider.Enabled = stab == "attack down";
    }
}
