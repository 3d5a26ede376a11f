using Tovana.Engine.Animation;

namespace Tovana.Game.Core.Damage;

/// <summary>Switches a weapon's trigger by the events of the animator beside it.</summary>
public sealed class DamageColliderListener : TovanaBehavior
{
    public required DamageCollider damageCollider;

    public void StartImpact() => damageCollider.SetActive(true);

    public void EndImpact() => damageCollider.SetActive(false);

    protected override void OnCreate()
    {
        var animator = Node.Get<Animator>();
        animator.On(nameof(StartImpact), StartImpact);
        animator.On(nameof(EndImpact), EndImpact);
    }
}
