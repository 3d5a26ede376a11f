/*
 * Presents the boss's health as read from the shared boss status. ShowFx switches the display on,
 * fades the frame in, fills the bar and only then brings out the trail. From then on each
 * OnBossUpdateStatus moves the bar at once, lets the trail catch up, and switches the container
 * off when no health is left.
 */
using Tovana.Engine.Audio;
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Flow;
using Tovana.Game.Elements;

namespace Tovana.Game.Ui.BossFights;

/// <summary>The boss's face and its health bar, behind which a pale trail shows the last blow.</summary>
public sealed class BossHealthUi : TovanaBehavior
{
    internal const float FadeTime = 0.35f;
    internal const float FollowTime = 0.2f;

    public required ShakeObject shakeObject;
    public required SceneObject container;
    public required Image hpImage;
    public required Image hpFxImage;
    public required Image avatarImage;
    public required Image[] containerImages;
    public float showHpTime = 1;
    public required AudioClip[] showSfx;

    /// <summary>
    /// Null until the first update, so that the first reading never shakes the display.
    /// </summary>
    private int? _currentHp;

    /// <summary>
    /// The cast keeps the fraction: 30 of 120 gives 0.25.
    /// </summary>
    private static float Share => (float)Assets.bossStatus.currentHp / Assets.bossStatus.hp;

    public async Routine ShowFx(Token cancellationToken)
    {
        Node.Active = container.Active = true;
        hpImage.Node.Active = hpFxImage.Node.Active = false;
        SoundManager.Instance.PlaySfx(showSfx);
        SetAvatar();
        foreach (var image in containerImages)
            image.FadeIn(FadeTime);
        await Wait.Seconds(FadeTime, cancellationToken);

        // On a retry the fight is already on, so the bar fills only as far as the boss still has health.
        hpImage.Node.Active = true;
        hpImage.Fill = 0;
        hpImage.KillTweens();
        // Share is read again at each step, so a blow during the fill lowers the limit at once.
        // With the default times the fill lasts 1 - 0.35 = 0.65 seconds.
        Tween
            .Progress(hpImage, showHpTime - FadeTime, filled => hpImage.Fill = MathF.Min(filled, Share))
            .Eased(Ease.Linear)
            .Then(() => (hpFxImage.Fill, hpFxImage.Node.Active) = (Share, true));
        await Wait.Seconds(showHpTime - FadeTime, cancellationToken);
    }

    public void OnBossUpdateStatus()
    {
        var hp = Assets.bossStatus.currentHp;
        // A change either way shakes; an update that leaves the health as it was does not.
        if (_currentHp is { } shown && shown != hp)
            shakeObject.Shake(shakeAmount: 10, FollowTime, decreaseFactor: 1, unScaleTime: true);
        _currentHp = hp;
        UpdateImagesStatus(FollowTime);
        if (hp <= 0)
            SetDieInstantly();
    }

    protected override void OnStart() => Node.Active = false;

    private void SetAvatar()
    {
        var status = Assets.gameStatus;
        avatarImage.Sprite = status.gameModeType switch
        {
            GameModeType.BossFight => Assets.bossFightHandler.GetSpriteHpUi(status.currentBossFightStageId),
            GameModeType.Normal => Assets.bossFightHandler.GetSpriteHpUi(Vars.game_CurrentStageId.Value),
            GameModeType.None => null,
            var mode => throw new ArgumentOutOfRangeException(null, mode, "There is no such mode."),
        };
        // In mode None the sprite is null, and the image is switched off rather than drawn empty.
        avatarImage.Node.Active = avatarImage.Sprite is not null;
    }

    private void UpdateImagesStatus(float dur)
    {
        hpImage.Fill = Share;
        // A second blow within the 0.2 seconds replaces the running tween, and the trail goes on
        // from where it stands.
        hpFxImage.KillTweens();
        hpFxImage.FillTo(hpImage.Fill, dur).Eased(Ease.Linear);
    }

    private void SetDieInstantly() => container.Active = false;
}
