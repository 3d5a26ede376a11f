/*
 * Fills a meter with the damage of each hit and, when it is full, sets isPostureBreak and raises
 * onBreak. Clear empties it for the next round, while GetBonusDmgInfo strengthens hits on a broken
 * boss. StartCountdown only shows the remaining time: it neither ends the stun nor resets the
 * flag.
 */
using Tovana.Engine.Audio;
using Tovana.Engine.Particles;
using Tovana.Engine.Widgets;
using Tovana.Game.Bosses.Profiles;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Damage;

namespace Tovana.Game.Bosses;

/// <summary>The meter that hits fill until the boss is stunned, and the countdown over its head while it is.</summary>
public sealed class BossPosture : TovanaBehavior
{
    private const float Half = 0.5f;
    private const float AboutToBreak = 0.75f;

    public required SceneObject countdownTextContainer;
    public required Label countdownText;
    public required AudioController audioController;
    public required ParticleSystem stunFx;
    public required AudioClip[] stunSfx;
    public required AudioClip[] recoverSfx;
    public Action? onBreak;

    private readonly TokenSource _countdownRoutine;
    private BossPostureProfile _profile = null!;
    private int _maxPoint;
    private int _currentPoint;
    private bool _playHalfSfx;
    private bool _playPrepareBreakSfx;

    public BossPosture() => _countdownRoutine = new(this);

    private static BossStatus bossStatus => Assets.bossStatus;

    /// <summary>The meter is measured in the hero's hits, so no upgrade makes a stun come sooner.</summary>
    public void SetProfile(BossPostureProfile profile)
    {
        (_profile, _currentPoint) = (profile, 0);
        // With a coefficient of 20 and a hero's damage of 5 the meter holds 100 points, or 20
        // plain hits. It holds at least 1, because progress is divided by it.
        _maxPoint = Math.Max(1, profile.coefficient * (Vars.stat_Damage.Value + Assets.currentBuff.damage));
    }

    public void UpdatePostureProgress(int damage)
    {
        // Capped, so progress ends at exactly 1 however hard the last hit was.
        _currentPoint = Math.Min(_currentPoint + damage, _maxPoint);
        bossStatus.postureProgress = (float)_currentPoint / _maxPoint;
        PlayProgressSfx(bossStatus.postureProgress);
        if (_currentPoint < _maxPoint)
            return;

        // The flag is set before onBreak, so listeners already see the posture as broken. The hit
        // that broke it was worked out earlier and gets no bonus.
        bossStatus.isPostureBreak = true;
        SoundManager.Instance.PlaySfx(Sfx.PostureBarBreak);
        onBreak?.Invoke();
    }

    public void Clear()
    {
        bossStatus.postureProgress = _currentPoint = 0;
        // Lets both warning sounds play again on the next fill.
        _playHalfSfx = _playPrepareBreakSfx = false;
    }

    public DamageableInfo GetBonusDmgInfo(DamageableInfo info)
    {
        var hit = info.Clone();
        hit.damage = DamageCalculator.GetBonusDamage(hit.damage, _profile.damageBonusPercent);
        return hit;
    }

    public void StartCountdown(float extraTime) =>
        CountDown(_profile.stunDuration + extraTime, _countdownRoutine.Renew()).Forget();

    public void PlayStunSfx() => audioController.PlaySfx(stunSfx);

    public void PlayRecoverFx() => audioController.PlaySfx(recoverSfx);

    // The boss turns, and its numbers must not turn with it.
    protected override void OnLateUpdate() => countdownTextContainer.Rotation = Quaternion.Identity;

    private void PlayProgressSfx(float progress)
    {
        // One call plays at most one sound. A hit that takes the meter from 0.4 to 0.8 plays the
        // half sound, and the later warning waits for the next hit.
        if (progress >= Half && !_playHalfSfx)
        {
            _playHalfSfx = true;
            SoundManager.Instance.PlaySfx(Sfx.PostureBarHalf);
        }
        else if (progress >= AboutToBreak && !_playPrepareBreakSfx)
        {
            _playPrepareBreakSfx = true;
            SoundManager.Instance.PlaySfx(Sfx.PostureBarPrepareBreak);
        }
    }

    private async Routine CountDown(float seconds, Token token)
    {
        countdownTextContainer.Active = stunFx.Node.Active = true;
        // Counts game time, one frame at a time. With zero seconds or less the loop is skipped,
        // and text and effect go off again before a frame passes.
        for (var left = seconds; left > 0; left -= Clock.Delta)
        {
            countdownText.Text = $"{left:0.0}";
            await Wait.NextFrame(token);
        }
        countdownText.Text = "0.0";
        countdownTextContainer.Active = stunFx.Node.Active = false;
    }
}
