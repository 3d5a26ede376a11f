using Tovana.Game.Core.Flow;

namespace Tovana.Game.Core.Effects;

/// <summary>The glow at an end of a laser beam, sized for the mode.</summary>
public sealed class LaserBeamParticleVfx : ParticleVfx
{
    public required float normalScale;
    public required float bossFightScale;

    public override void OnGetFromPool()
    {
        ChangeSize(ModeSizing.CurrentMode);
        base.OnGetFromPool();
    }

    public void ChangeSize(GameModeType gameModeType) =>
        transform.SizeFor(gameModeType, normalScale, bossFightScale);
}
