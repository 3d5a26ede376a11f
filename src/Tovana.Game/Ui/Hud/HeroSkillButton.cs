/*
 * Shows a skill's charges, or an advert offer when there are none, and pulses the button at
 * intervals. The caller pushes the state in through the setters; clicks go to whatever AddListener
 * has added. The pulse runs as a routine that SetAnimationActive stops or restarts, using the
 * scale recorded in OnCreate.
 */
using Tovana.Engine.Widgets;

namespace Tovana.Game.Ui.Hud;

/// <summary>A pulsing button for a skill with charges, which an advert refills. No skill uses it at present.</summary>
public sealed class HeroSkillButton : Component
{
    private const float SpinTime = 5;
    private const float PulseScale = 1.1f;
    private const float PulseTime = 0.25f;
    private const float PulseInterval = 3;

    public required Button button;
    public required Image countDownImage;
    public required Image countContainerImage;
    public required Label countText;
    public required Image adRewardedIcon;
    public required Label adRewardedText;
    public required Image loadingAdsImage;
    public required Label adText;

    private readonly TokenSource _animationRoutine;
    private Vector3? _initScale;
    private Tween? _animationTweener;
    private int _slotGetByRewardedAds;

    public HeroSkillButton() => _animationRoutine = new(this);

    public void SetState(int count, bool rewardedAdsReady)
    {
        // One of three looks results: the count when charges remain, the reward when empty with an
        // advert ready, the loading sign when empty without one. The reward text is made here, so
        // SetSlotGetByRewardedAds has to come before this call.
        var empty = count <= 0;
        adRewardedIcon.Node.Active = adRewardedText.Node.Active = empty && rewardedAdsReady;
        adRewardedText.Text = $"+{_slotGetByRewardedAds}";
        loadingAdsImage.Node.Active = adText.Node.Active = empty && !rewardedAdsReady;
        countContainerImage.Node.Active = !empty;
        SetCountDownProgress(0);
        SetCount(count);
    }

    public void SetCount(int count) => countText.Text = $"{count}";

    public void SetCountDownProgress(float progress) => countDownImage.Fill = progress;

    public void SetSlotGetByRewardedAds(int slot) => _slotGetByRewardedAds = slot;

    public void AddListener(Action action) => button.Clicked += action;

    public void SetAnimationActive(bool val)
    {
        _animationTweener?.Kill();
        var token = _animationRoutine.Renew();
        if (_initScale is not { } scale)
            return;

        // A tween killed midway leaves the button part grown, so the scale is restored before a
        // new pulse starts from it.
        Node.LocalScale = scale;
        if (val && Node.IsActiveInScene)
            Pulse(scale, token).Forget();
    }

    protected override void OnCreate() => _initScale = Node.LocalScale;

    protected override void OnStart()
    {
        Tween
            .Value(this, 0, 360, SpinTime, angle => loadingAdsImage.Node.LocalRotation = Turn.AboutZ(angle))
            .Eased(Ease.Linear)
            .Repeated(Tween.Forever);
        SetAnimationActive(true);
    }

    private async Routine Pulse(Vector3 scale, Token token)
    {
        await Wait.RealSeconds(World.Random.Integer(2, 5), token);
        while (true)
        {
            _animationTweener = Node.ScaleTo(scale * PulseScale, PulseTime)
                .Repeated(2, yoyo: true)
                .InRealTime();
            // The wait of 3 seconds outlasts the two strokes of 0.25, so pulses do not overlap.
            await Wait.RealSeconds(PulseInterval, token);
        }
    }
}
