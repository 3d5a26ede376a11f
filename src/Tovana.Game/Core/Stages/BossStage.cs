/*
 * Runs a boss fight from the hero's arrival to the boss's first action. OnCreate finds the boss
 * and may give it the hard profile, then OnStart waits for the stage manager and moves the hero
 * out of the teleport. The hero's contact with the trigger comes in through HandleTriggerEnter,
 * which plays the entrance on a first try and otherwise begins at once. Both ways end in
 * StartStage.
 */
using Tovana.Engine.Physics;
using Tovana.Game.Bosses;
using Tovana.Game.Bosses.Profiles;
using Tovana.Game.Core.Cameras;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Flow;
using Tovana.Game.Elements.Gadgets;
using Tovana.Game.Player.Aim;
using Tovana.Game.Ui;
using Tovana.Game.Ui.BossFights;
using Tovana.Game.Ui.Hud;

namespace Tovana.Game.Core.Stages;

/// <summary>A boss's arena. It brings the hero in, shows the boss's entrance on a first try, and starts the fight itself.</summary>
public sealed class BossStage : Stage
{
    private const float ArrivalDelay = 0.5f;

    /// <summary>Carries the trigger that the arriving hero lands in.</summary>
    public required SceneObject triggerIntroFx;

    public BossProfile? hardProfile;

    private readonly TokenSource _tokenSource;
    private BossFightTeleportOut _teleportOut = null!;
    private bool _showBossIntroFx;
    /// <summary>
    /// False until the teleport has moved the hero out, so that an earlier contact does not begin
    /// the fight.
    /// </summary>
    private bool _moveOut;

    public BossStage() => _tokenSource = new(this);

    public Boss boss { get; private set; } = null!;

    private static BossFightInGamePanel BossPanel =>
        (BossFightInGamePanel)UiManager.Instance.GetPanel(PanelName.BossFightInGame)!;
    private static InGamePanel Hud => (InGamePanel)UiManager.Instance.GetPanel(PanelName.InGame)!;

    /// <summary>
    /// The boss alone decides, so the enemy list that the base class checks has no say here.
    /// </summary>
    public override bool IsWin() => !boss.IsAlive();

    public void HandleTriggerEnter(Collider other)
    {
        if (!_moveOut || other.Tag != Tags.Player)
            return;

        var token = _tokenSource.Renew();
        // _moveOut stays true, so switching off the trigger's object is what keeps a second
        // contact from beginning the fight again.
        triggerIntroFx.Active = false;
        if (_showBossIntroFx)
        {
            ShowBossIntroFx(token).Forget();
            return;
        }
        // Not awaited, so the fight begins while the effect plays. After an entrance, StartStage
        // waits for the same effect to end.
        BossPanel.ShowUiFx(token).Forget();
        StartStage();
    }

    // Parents are created first, so the boss has not yet read its profile.
    protected override void OnCreate()
    {
        base.OnCreate();
        boss = Node.GetInChildren<Boss>();
        _teleportOut = Node.GetInChildren<BossFightTeleportOut>();
        // Both conditions count: outside the boss fight mode the boss keeps its own profile, even
        // if the difficulty is still set to hard.
        if (
            hardProfile is not null
            && Assets.gameStatus
                is {
                    gameModeType: GameModeType.BossFight,
                    currentBossFightDifficult: BossFightDifficult.Hard
                }
        )
            boss.SetProfile(hardProfile);
    }

    protected override void OnStart() => BringHeroIn().Forget();

    private async Routine BringHeroIn()
    {
        _showBossIntroFx = Assets.gameStatus.retryCount == 0;
        // On a first try the boss stays hidden until ShowBossIntroFx turns it on after the
        // warning. With a retry count of 1 it stands there from the start.
        boss.transform.Active = !_showBossIntroFx;
        AimController.Instance.DisableAim();
        // StageManager sets the flag after it has found the stage's hero and enemies, a frame
        // after building them.
        await Wait.Until(() => StageManager.Instance.stageLoaded, Lifetime);
        await Wait.NextFrame(Lifetime);

        _teleportOut.Prepare();
        await Wait.Seconds(ArrivalDelay, Lifetime);
        _teleportOut.Move();
        _moveOut = true;
    }

    private async Routine ShowBossIntroFx(Token token)
    {
        var cameras = CameraManager.Instance;
        AimController.Instance.DisableAim();
        cameras.SetBossTarget(boss.transform);
        cameras.EnableCmCamera(CmCamera.Boss);
        Hud.SetRetryButtonActive(false);
        await BossPanel.ShowWarnFx(token);

        boss.transform.Active = true;
        await boss.ShowIntro(token);
        cameras.EnableCmCamera(CmCamera.Main);
        await BossPanel.ShowUiFx(token);
        StartStage();
    }

    private void StartStage()
    {
        Hud.SetRetryButtonActive(true);
        Vars.var_StartLevel.Value = true;
        AimController.Instance.ActiveAim();
        boss.StartActions();
    }
}
