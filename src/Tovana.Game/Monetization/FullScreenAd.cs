using Tovana.Game.Core.Events;
using Tovana.Services.Adverts;

namespace Tovana.Game.Monetization;

/// <summary>Keeps one full-screen format loaded, shows it, and reports what became of it.</summary>
internal sealed class FullScreenAd(AppLovinAdsManager manager, AdFormat format, string label, string adUnitId)
{
    private const int LongestBackOffExponent = 6;

    // Real time stands still behind an advert, so this runs out only when none has appeared.
    private const float AnswerTimeout = 2;

    public required AdResultGameEvent loadSuccess;
    public required AdResultGameEvent loadFailed;
    public required AdResultGameEvent showSuccess;
    public required AdResultGameEvent showFailed;

    private readonly TokenSource _timeout = new(manager);
    private int _currentRetry;
    private string? _placement;
    private bool _isShowing;

    public bool IsReady => Service.IsReady(format, adUnitId);

    private static IAdMediation Service => World.Current.Get<IAdMediation>();

    /// <summary>Whether that very request has been made already, and still waits for its answer.</summary>
    public bool IsShowing(string placement) => _isShowing && _placement == placement;

    public void Subscribe()
    {
        if (adUnitId.Length == 0)
            return;

        var callbacks = Service.CallbacksOf(format);
        callbacks.Loaded += OnLoaded;
        callbacks.LoadFailed += OnLoadFailed;
        callbacks.RevenuePaid += info => AdResults.RaiseRevenue(info, _placement);
        callbacks.Hidden += info => Finish(showSuccess, AdResults.Of(label, info));
        callbacks.DisplayFailed += error => Finish(showFailed, AdResults.Of(label, error));
        if (format == AdFormat.Rewarded)
            callbacks.ReceivedReward += info =>
                Channels.e_RewardedAd_ReceivedReward.Raise(AdResults.Of(label, info));
    }

    public void Load() => Service.Load(format, adUnitId);

    public void Show(string? placement)
    {
        (_placement, _isShowing) = (placement, true);
        GiveUpOnSilence(_timeout.Renew()).Forget();
        Service.Show(format, adUnitId);
    }

    private void OnLoaded(AdInfo info)
    {
        _currentRetry = 0;
        loadSuccess.Raise(AdResults.Of(label, info));
    }

    private void OnLoadFailed(AdError error)
    {
        if (_currentRetry >= manager.config.maxRetryCount)
            return;

        _currentRetry++;
        Tween.DelayedCall(manager, 1 << Math.Min(_currentRetry, LongestBackOffExponent), Load);
        loadFailed.Raise(AdResults.Of(label, error));
    }

    // A flow waits behind every show, so a service that has fallen silent counts as one that failed.
    private async Routine GiveUpOnSilence(Token token)
    {
        await Wait.RealSeconds(AnswerTimeout, token);
        var error = new AdError(adUnitId, AdErrorCode.TimedOut, "The advert did not appear.");
        Finish(showFailed, AdResults.Of(label, error));
    }

    private void Finish(AdResultGameEvent channel, AdResult result)
    {
        if (!_isShowing)
            return;

        _isShowing = false;
        _timeout.Cancel();
        Load();
        manager.ShowBanner();

        result.placement = _placement;
        channel.Raise(format == AdFormat.AppOpen ? new() { adFormat = label, adUnitId = adUnitId } : result);
    }
}
