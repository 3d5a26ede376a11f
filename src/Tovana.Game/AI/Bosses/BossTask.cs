using Tovana.Engine.Behaviours;
using Tovana.Game.Bosses;
using Tovana.Game.Core.Characters;

namespace Tovana.Game.AI.Bosses;

/// <summary>What every task of a boss's trees knows: its boss.</summary>
public abstract class BossTask : Behaviour
{
    protected Boss boss { get; private set; } = null!;
    protected BossStatus bossStatus => boss.bossStatus;

    protected override void OnSetUp() => boss = Node.Get<Boss>();
}

/// <summary>A question that a boss's tree asks.</summary>
public abstract class BossCondition : BossTask
{
    protected abstract bool Holds();

    protected sealed override Status OnTick() => Holds() ? Status.Success : Status.Failure;
}

/// <summary>Succeeds when it is this attack's turn, and it is ready and in range.</summary>
public sealed class BossCanAttackHero(int attackId = 1) : BossCondition
{
    protected override bool Holds() => boss.CanAttackHero(attackId);
}

/// <summary>Succeeds when a timed shield may rise.</summary>
public sealed class BossCanActiveShield : BossCondition
{
    protected override bool Holds() => boss.bossShield.IsAvailable();
}

/// <summary>Something that a boss's tree makes it do.</summary>
public abstract class BossAction : BossTask
{
    private float _timeLeft;

    protected AnimationController animationController => boss.animationController;

    /// <summary>Sets how long <see cref="RunTimer"/> goes on answering that the task runs.</summary>
    protected void StartTimer(float seconds) => _timeLeft = seconds;

    protected Status RunTimer() => (_timeLeft -= Clock.Delta) > 0 ? Status.Running : Status.Success;

    protected float LengthOf(string state) => animationController.GetAnimationsClipLength(state);
}
