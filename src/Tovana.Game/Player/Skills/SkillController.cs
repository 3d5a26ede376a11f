namespace Tovana.Game.Player.Skills;

/// <summary>A special move that charges up. Dormant: nothing in the game starts a skill.</summary>
public abstract class SkillController : TovanaBehavior, IController
{
    public required SkillStatus skillStatus;

    protected Hero hero { get; private set; } = null!;

    public virtual void CancelActions() { }

    /// <summary>Spends a full charge on the skill.</summary>
    public void CheckAndExecute()
    {
        if (skillStatus.regenProgress < 1)
            return;

        skillStatus.regenProgress = 0;
        Execute();
    }

    protected abstract void Execute();

    protected override void OnCreate() => hero = Node.Get<Hero>();
}

/// <summary>How far a skill has charged: 1 is ready.</summary>
public sealed class SkillStatus
{
    public float regenProgress;
    public bool isUnlock;
}

/// <summary>A skill with no effect.</summary>
public sealed class FullScreenSlashController : SkillController
{
    protected override void Execute() { }
}

/// <summary>The skills' place among the managers.</summary>
public sealed class PlayerSkillManager : SingletonBehaviour<PlayerSkillManager>;
