using Tovana.Engine.Animation;
using Tovana.Engine.Audio;
using Tovana.Engine.Input;
using Tovana.Game.Bosses.Attacks;
using Tovana.Game.Bosses.Profiles;
using Tovana.Game.Core.Audio;

namespace Tovana.Game.Bosses.Kinds.Siege;

/// <summary>The siege robot: buckshot that never goes quite where it was aimed, and mortars in the walls.</summary>
public sealed class BossMech_Q9() : BossGunner(BossShots.Pellet)
{
    private const float Scatter = 0.45f;

    public required BossMech_Q9_SummonController summonController;
    public Timeline? playableDirector;

    public override Routine ShowIntro(Token cancellationToken) =>
        ShowTimeline(playableDirector, cancellationToken);

    public override void Die()
    {
        summonController.handler.CeaseFire();
        base.Die();
    }

    protected override void ChooseFirstAttack() =>
        bossStatus.SetFirstAttack(profile.GetAttackProfile<BossRangerProfile>()!.id);

    protected override Vector2 DrawScatter() => World.Random.InsideSphere().XY * Scatter;

    protected override void StopAttacks()
    {
        base.StopAttacks();
        summonController.Cancel();
    }

    // A shortcut for testing what follows this fight. Play itself never touches the keyboard.
    protected override void OnUpdate()
    {
        if (World.Keyboard.WentDown(Keyboard.Delete))
            health.SetDieInstantly();
    }
}

/// <summary>Plays the sound that the siege robot's gun clip asks for.</summary>
public sealed class BossMech_Q9_Listener : TovanaBehavior
{
    public required AudioController audioController;
    public required AudioClip[] prepareBuckshotSfx;

    public void PlayPrepareBuckshotFx() => audioController.PlaySfx(prepareBuckshotSfx);

    protected override void OnCreate() =>
        transform.Get<Animator>().On(nameof(PlayPrepareBuckshotFx), PlayPrepareBuckshotFx);
}
