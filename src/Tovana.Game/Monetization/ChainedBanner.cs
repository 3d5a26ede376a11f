/*
 * Loads one banner view at a time and keeps trying until an id answers. Load destroys the old
 * view, creates one for the chain's current id and hands it to the load delegate. The network's
 * callbacks are posted to the game's scheduler; success rewinds the chain, while failure steps to
 * the next id or, at the chain's end, starts over after a longer wait. Two token sources keep this
 * orderly: one for the pending timed load, one for the life of the current view.
 */
using Tovana.Game.Core.Events;
using Tovana.Services.Banners;

namespace Tovana.Game.Monetization;

/// <summary>One kind of bottom banner. It walks its chain of ids until one loads, and backs off when none does.</summary>
internal sealed class ChainedBanner(Component owner, string kind, Func<string> chainText)
{
    private const int LongestBackOffExponent = 7;

    /// <summary>Loads a new view in the way of this kind.</summary>
    public required Action<IBannerView> load;
    public Action? onLoaded;
    public Action? onClosed;

    /// <summary>
    /// Captured at construction, so the network's callbacks need not look up the current world on
    /// whatever thread they arrive.
    /// </summary>
    private readonly Scheduler _gameThread = World.Current.Scheduler;
    private readonly TokenSource _pendingLoad = new(owner);
    private readonly TokenSource _viewLife = new(owner);
    private AdmobIdChain? _chain;
    /// <summary>
    /// Tells a chain not yet read from one that was read and held no ids, as both leave _chain
    /// null.
    /// </summary>
    private bool _hasReadChain;
    private int _retryAttempt;

    public IBannerView? View { get; private set; }
    public bool IsLoaded { get; set; }

    public void Load()
    {
        // A direct load replaces a timed one that is still waiting, or the later one would destroy
        // this view.
        _pendingLoad.Cancel();
        if (Chain() is not { } chain)
            return;

        DestroyView();
        // Taken after DestroyView has cancelled the previous life, so callbacks still queued for
        // the old view are dropped.
        var life = _viewLife.Token;
        var callbacks = new BannerCallbacks(
            Loaded: () => Post(() => OnLoaded(chain), life),
            LoadFailed: () => Post(() => OnLoadFailed(chain), life),
            Closed: () => Post(() => onClosed?.Invoke(), life),
            Paid: value => Post(() => OnPaid(value), Token.None)
        );
        View = World.Current.Get<IBannerNetwork>().CreateView(chain.GetId(), callbacks);
        load(View);
        Log.Info($"TRY to load {kind} banner: {chain.GetId()}");
    }

    public async Routine LoadAfter(float seconds)
    {
        // Renewing the token gives up any earlier timed load, so one at most is waiting.
        await Wait.RealSeconds(seconds, _pendingLoad.Renew());
        Load();
    }

    public void DestroyView()
    {
        _viewLife.Cancel();
        View?.Destroy();
        (View, IsLoaded) = (null, false);
    }

    // Read once, at the first load, by when remote config has had its say.
    private AdmobIdChain? Chain()
    {
        if (_hasReadChain)
            return _chain;

        (_chain, _hasReadChain) = (AdmobIdChain.Parse(chainText()), true);
        if (_chain is null)
            Log.Warn($"The {kind} banner has no id, and stays off");
        return _chain;
    }

    private void Post(Action effect, Token token) =>
        _gameThread.Post(() =>
        {
            // Tested when the posted action runs, not when it is queued, as the view may be
            // destroyed in between.
            if (!token.IsCancelled)
                effect();
        });

    private void OnLoaded(AdmobIdChain chain)
    {
        // The next load starts again from the last id, even if this one succeeded further down the
        // chain.
        chain.Reset();
        (_retryAttempt, IsLoaded) = (0, true);
        onLoaded?.Invoke();
    }

    private void OnLoadFailed(AdmobIdChain chain)
    {
        IsLoaded = false;
        // With three ids, failures move from index 2 to 1 to 0, a second apart. A failure at 0
        // returns to 2 after 2 seconds, then 4 and 8 on later rounds, up to 1 << 7 = 128. A single
        // id backs off from its first failure.
        if (chain.IsDefault())
        {
            chain.Reset();
            LoadAfter(1 << Math.Min(++_retryAttempt, LongestBackOffExponent)).Forget();
        }
        else
        {
            chain.Next();
            LoadAfter(AdmobIdChain.reloadDelayed).Forget();
        }
    }

    private void OnPaid(PaidValue value) =>
        Channels.event_AdRevenuePaid.Raise(
            new AdResult
            {
                adFormat = "banner",
                adUnitId = "banner_ad_unit",
                networkName = "AdMob",
                placement = "bottom_" + kind,
                currency = value.CurrencyCode,
                revenue = (float)(value.Micros / 1e6),
            }
        );
}
