using Tovana.Engine.Animation;

namespace Tovana.Game.Bosses;

/// <summary>Turns a boss's head after the hero while it attacks.</summary>
public sealed class BossLookAt : TovanaBehavior
{
    public required AimSolver lookAtIk;

    public void ChangeAimIkWeight(float value, float dur, Action? onComplete = null)
    {
        // Asked anew each time: a revive brings another hero.
        lookAtIk.Target = Assets.playerStatus.center;
        lookAtIk.FadeTo(value, dur).Then(() => onComplete?.Invoke());
    }
}
