/*
 * Directs the siege robot's turrets as a group. OnCreate gathers them and gives them the boss and
 * the summon profile; Summon then reveals them one by one under a wide camera, and WarnAndShoot
 * fires them in list order. The entrance runs on the caller's token, but the volley runs on
 * _tokenSource, which CeaseFire cancels. That is why Cancel, which only restores the view and the
 * aim, leaves a volley running.
 */
using Tovana.Engine.Audio;
using Tovana.Engine.Widgets;
using Tovana.Game.Bosses.Profiles;
using Tovana.Game.Core.Audio;
using Tovana.Game.Player.Aim;

namespace Tovana.Game.Bosses.Kinds.Siege;

/// <summary>The turrets of the siege robot's arena, which are its children: their entrance, and their order of fire.</summary>
public sealed class BossMech_Q9_Turret_Handler : TovanaBehavior
{
    private const float CameraTravel = 0.5f;
    private const float LastLook = 0.85f;

    public Boss boss = null!;

    /// <summary>Shows the whole arena while the turrets appear.</summary>
    public required SceneObject turretCamera;

    public required Canvas graphicRaycaster;

    /// <summary>Covers the screen meanwhile, so that no aim starts.</summary>
    public required SceneObject ignoreAimImage;

    public required AudioClip[] summonSfx;
    public required AudioClip[] warnSfx;
    public required AudioClip[] shootSfx;

    private readonly TokenSource _tokenSource;
    private BossMech_Q9_SummonProfile _profile = null!;
    private List<BossMech_Q9_Turret> _turrets = [];
    /// <summary>
    /// Set once the last turret has appeared, so an entrance cut short before that is played again
    /// at the next summon.
    /// </summary>
    private bool _isSummon;

    public BossMech_Q9_Turret_Handler() => _tokenSource = new(this);

    /// <summary>A player who tries again has seen their entrance already.</summary>
    public bool isSummon => _isSummon || Assets.gameStatus.retryCount > 0;

    /// <summary>
    /// With four turrets and a turretsSummonDelay of 0.25, this takes 0.5 + 4 × 0.25 + 0.85 + 0.5 =
    /// 2.85 seconds.
    /// </summary>
    public async Routine Summon(Token token)
    {
        turretCamera.Active = ignoreAimImage.Active = true;
        await Wait.Seconds(CameraTravel, token);

        // Hides turrets left showing by an entrance that was cut short, so that they appear in
        // turn again.
        _turrets.ForEach(turret => turret.transform.Active = false);
        foreach (var turret in _turrets)
        {
            turret.Summon();
            SoundManager.Instance.PlaySfx(summonSfx);
            await Wait.Seconds(_profile.turretsSummonDelay, token);
        }
        _isSummon = true;

        await Wait.Seconds(LastLook, token);
        turretCamera.Active = false;
        await Wait.Seconds(CameraTravel, token);
        ignoreAimImage.Active = false;
    }

    /// <summary>
    /// Turrets fire strictly in turn. At the profile's default times each takes 0.5 seconds of
    /// warning and 0.5 of delay, so four need about 4 seconds. A cancelled volley does not reach
    /// onComplete.
    /// </summary>
    public async Routine WarnAndShoot(Action onComplete)
    {
        CeaseFire();
        // Read after CeaseFire, so that the token belongs to this volley and not to the one just
        // cancelled.
        var token = _tokenSource.Token;
        foreach (var turret in _turrets.Where(turret => turret.Exists()))
        {
            SoundManager.Instance.PlaySfx(warnSfx);
            await turret.WarnAndShoot(() => SoundManager.Instance.PlaySfx(shootSfx), token);
            await Wait.Seconds(_profile.turretsAttackDelay, token);
        }
        onComplete();
    }

    /// <summary>Gives the view and the aim back. Turrets that are firing go on.</summary>
    public void Cancel() => turretCamera.Active = ignoreAimImage.Active = false;

    /// <summary>
    /// Cancelling alone would leave an arrow on the screen, because a turret's routine clears it
    /// only after the shot.
    /// </summary>
    public void CeaseFire()
    {
        _tokenSource.Cancel();
        _turrets.ForEach(turret => turret.ClearWarning());
    }

    protected override void OnCreate()
    {
        AimController.Instance.AddIgnoreAimObject(graphicRaycaster, ignoreAimImage);
        _profile = boss.profile.GetAttackProfile<BossMech_Q9_SummonProfile>()!;
        // Turrets may start hidden, so inactive children have to be included or they would get no
        // profile and no turn.
        _turrets = transform.FindAllInChildren<BossMech_Q9_Turret>(includeInactive: true);
        _turrets.ForEach(turret => turret.SetProperties(boss, _profile));
    }

    /// <summary>
    /// On a retry isSummon is already true, so SummonAndAttack will skip the entrance and the
    /// turrets have to be shown here.
    /// </summary>
    protected override void OnStart()
    {
        if (isSummon)
            _turrets.ForEach(turret => turret.Summon());
    }
}
