/*
 * Maps each sector of the last hit to its sounds and particles. Of gathers the fields of a sector
 * into one Row, and the public methods each play or stop one part of that row. A null entry means
 * that the sector has nothing for that moment. No state is kept between calls, so the caller must
 * pass the same sector to StopMove as it gave to PlayMove.
 */
using Tovana.Engine.Audio;
using Tovana.Engine.Particles;
using Tovana.Game.Core.Audio;

namespace Tovana.Game.Player.Attacks;

/// <summary>The sounds, and the particles on the hero, that go with each sector of the last hit.</summary>
public sealed class FinisherFx
{
    public required AudioClip[] B_Attack_Sfx;
    public required ParticleSystem B_Attack_MoveFx;
    public required ParticleSystem B_Attack_MoveLoopFx;

    public required AudioClip[] C_Attack_Sfx;
    public required ParticleSystem C_Attack_MoveLoopFx;
    public required ParticleSystem C_Attack_EndFx;

    public required AudioClip[] D_Attack_Sfx;
    public required AudioClip[] D_Attack_MoveSfx;
    public required ParticleSystem D_Attack_MoveFx;
    public required ParticleSystem D_Attack_MoveLoopFx;

    public required AudioClip[] E_Attack_Sfx;
    public required ParticleSystem E_Attack_MoveFx;
    public required ParticleSystem E_Attack_EndFx;

    /// <summary>
    /// C and E have no wind-up sound, so PlaySfx receives null for them; their clips play in
    /// PlayMove instead.
    /// </summary>
    public void PlayWindUp(AttackLastHitType sector) => SoundManager.Instance.PlaySfx(Of(sector).WindUp);

    public void PlayMove(AttackLastHitType sector)
    {
        var row = Of(sector);
        SoundManager.Instance.PlaySfx(row.SetOff);
        foreach (var trail in row.Trails)
            trail.Play();
    }

    /// <summary>
    /// Of builds a new Row each time, but its trails are the same particle systems that PlayMove
    /// started.
    /// </summary>
    public void StopMove(AttackLastHitType sector)
    {
        foreach (var trail in Of(sector).Trails)
            trail.Stop();
    }

    public void PlayArrival(AttackLastHitType sector) => Of(sector).Arrival?.Play();

    // csharpier-ignore
    private Row Of(AttackLastHitType sector) => sector switch
    {
        AttackLastHitType.B => new(B_Attack_Sfx, null,             [B_Attack_MoveFx, B_Attack_MoveLoopFx], null),
        AttackLastHitType.C => new(null,         C_Attack_Sfx,     [C_Attack_MoveLoopFx],                  C_Attack_EndFx),
        AttackLastHitType.D => new(D_Attack_Sfx, D_Attack_MoveSfx, [D_Attack_MoveFx, D_Attack_MoveLoopFx], null),
        _                   => new(null,         E_Attack_Sfx,     [E_Attack_MoveFx],                      E_Attack_EndFx),
    };

    private readonly record struct Row(
        AudioClip[]? WindUp,
        AudioClip[]? SetOff,
        ParticleSystem[] Trails,
        ParticleSystem? Arrival
    );
}
