using Tovana.Game.Player.Aim;

namespace Tovana.Game.Core.Flow;

/// <summary>Owns slow motion. A timed one ignores the aim's switches; a strict switch always wins.</summary>
public sealed class TimeManager : SingletonBehaviour<TimeManager>
{
    public const float SlowFactor = 0.1f;
    private const float SlowLength = 1;
    private const float DefaultTimeScale = 1;
    private const float DefaultFixedDeltaTime = 0.02f;

    private readonly TokenSource _tokenSource;
    private bool _smoothSlowMotion;

    public TimeManager() => _tokenSource = new(this);

    /// <summary>The game time that passes during <paramref name="time"/> real seconds of slow motion.</summary>
    public static float GetTime(float time) => time * SlowFactor;

    public static TimeSpan GetTimeSpan(float time) => TimeSpan.FromSeconds(GetTime(time));

    public void EnableSlowMotion(bool strict = false) => Switch(SlowFactor, strict);

    public void DisableSlowMotion(bool strict = false) => Switch(DefaultTimeScale, strict);

    /// <summary>Slow motion for <paramref name="length"/> real seconds.</summary>
    public Routine SlowMotion(float length) => Timed(length, _tokenSource.Renew());

    public void SlowMotionWhenCharacterDie(bool strict = true) =>
        Timed(SlowLength, strict ? _tokenSource.Renew() : _tokenSource.Token).Forget();

    private void Switch(float scale, bool strict)
    {
        if (strict)
        {
            _tokenSource.Cancel();
            _smoothSlowMotion = false;
        }
        if (!_smoothSlowMotion)
            SetScale(scale);
    }

    private async Routine Timed(float length, Token token)
    {
        _smoothSlowMotion = true;
        SetScale(SlowFactor);
        await Wait.Seconds(GetTime(length), token);
        _smoothSlowMotion = false;

        // Under a held aim slow motion simply goes on, and the release or an empty stamina bar ends it.
        if (!AimController.Instance.IsAiming() || !Vars.stat_StaminaIsDraining.Value)
            SetScale(DefaultTimeScale);
    }

    // The physics step shrinks with time, so slow motion is as smooth as full speed.
    private static void SetScale(float scale) =>
        (Clock.Scale, Clock.FixedStep) = (scale, scale * DefaultFixedDeltaTime);
}
