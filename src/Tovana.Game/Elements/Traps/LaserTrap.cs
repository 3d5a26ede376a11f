using Tovana.Engine.Audio;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Events;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Elements.Lasers;

namespace Tovana.Game.Elements.Traps;

/// <summary>An emitter that warns, shoots a bouncing beam and rests, over and over.</summary>
public sealed class LaserTrap : ScaledTrap
{
    public float idleDuration = 2;
    public float warnDuration = 1;
    public float shootDuration = 2;
    public int bounceCount;
    public required Direction direction;
    public required AudioSource audioSource;
    public required AudioClip[] chargeSfx;
    public required AudioClip[] shootSfx;

    /// <summary>Told when a warning begins.</summary>
    public Action? onCharge;

    private readonly TokenSource _cycle;
    private Loan<BounceLaser> _bounceLaser;

    public LaserTrap() => _cycle = new(this);

    public override void UpdateDamage()
    {
        base.UpdateDamage();
        _bounceLaser.Item?.SetProperties(this, damage, bounceCount, LayerMasks.Places_Hero_Enemy);
    }

    /// <summary>A revive has given the beam back to the pool. The new one begins with a whole warning.</summary>
    public void OnRevive(StartLevel startLevel)
    {
        if (startLevel.isRevive)
            Restart();
    }

    protected override void OnStart() => Restart();

    protected override void OnDestroy() => _bounceLaser.Return();

    private void Restart()
    {
        audioSource.Stop();
        _bounceLaser.Return();
        _bounceLaser = new(LazyPooling.Instance.Get<BounceLaser>());
        UpdateDamage();
        Cycle(_cycle.Renew()).Forget();
    }

    private async Routine Cycle(Token token)
    {
        var voice = Node.Get<AudioController>();

        // Before play it only shows its path, so that its first shot follows a whole warning. Once begun, it
        // cycles for as long as it stands: after the last kill its beam only shows, as it hurts nobody then.
        _bounceLaser.Item?.ShowWarnLine(direction);
        await Wait.Until(static () => Util.IsLevelRunning, token);
        while (_bounceLaser.Item is not null)
        {
            _bounceLaser.Item.ShowWarnLine(direction);
            voice.PlaySfx(chargeSfx);
            onCharge?.Invoke();
            await Wait.Seconds(warnDuration, token);

            _bounceLaser.Item?.Shoot(direction, drawMuzzleFx: true);
            voice.StopSfx();
            voice.PlaySfx(shootSfx);
            if (Vars.setting_SoundEnable.Value)
                audioSource.Play();
            await Wait.Seconds(shootDuration, token);

            _bounceLaser.Item?.Clear();
            audioSource.Stop();
            await Wait.Seconds(idleDuration, token);
        }
    }
}
