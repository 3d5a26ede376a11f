using Tovana.Engine.Audio;
using Tovana.Engine.Particles;

namespace Tovana.Game.Enemies.Rangers;

/// <summary>The whine and glow of a gun that is taking aim.</summary>
public class RangerFxController : EnemyFxController
{
    public required AudioClip[] aimSfx;
    public required ParticleSystem[] aimVfx;

    public virtual void PlayAimSfx()
    {
        audioController.PlaySfx(aimSfx);
        Switch(aimVfx, true);
    }

    public void ClearAimSfx() => Switch(aimVfx, false);
}

/// <summary>Takes aim with a second sound on top of the gun's.</summary>
public class JetpackFxController : RangerFxController
{
    public required AudioClip[] aim2Sfx;

    public override void PlayAimSfx()
    {
        base.PlayAimSfx();
        audioController.PlaySfx(aim2Sfx);
    }
}
