/*
 * Hands out banner views that compete for one shared strip. Load answers through Outages, and a
 * success marks the view loaded, reports it and shows it unless Hide came first. Show and Hide
 * work by claiming and releasing the strip, so one claim stands for one showing, with one payment
 * and at most one collapse timer.
 */
using Tovana.Services.Adverts;
using Tovana.Services.Cards;

namespace Tovana.Services.Banners;

/// <summary>Fills its banners with the strip of tips. A collapsible one never grows, and folds away by itself.</summary>
public sealed class LocalBannerNetwork(BannerStrip strip) : IBannerNetwork
{
    private const float TimeUntilCollapse = 8;

    public void Initialize(Action onInitialized) => World.Current.Scheduler.Post(onInitialized);

    public IBannerView CreateView(string adUnitId, BannerCallbacks callbacks) => new View(strip, callbacks);

    private sealed class View(BannerStrip strip, BannerCallbacks callbacks) : IBannerView
    {
        private Tween? _collapse;
        private bool _isCollapsible;
        private bool _isLoaded;
        private bool _isHidden;

        public float Height => AdUnits.BannerHeight * AdUnits.Density;

        public void Load(IReadOnlyDictionary<string, string> extras)
        {
            _isCollapsible = extras.ContainsKey("collapsible");
            Outages.Answer(Service.BannerNetwork, OnLoaded, callbacks.LoadFailed);
        }

        public void Show()
        {
            _isHidden = false;
            // A repeated Show gets no new claim, so it neither reports a second payment nor starts
            // a second timer.
            if (!_isLoaded || !strip.Claim(this))
                return;

            callbacks.Paid(new PaidValue(0, "USD"));
            if (_isCollapsible)
                _collapse = Tween.DelayedCall(strip, TimeUntilCollapse, callbacks.Closed).InRealTime();
        }

        public void Hide()
        {
            _isHidden = true;
            _collapse?.Kill();
            strip.Release(this);
        }

        public void Destroy() => Hide();

        private void OnLoaded()
        {
            _isLoaded = true;
            callbacks.Loaded();
            // Checked after the callback, which may itself have called Hide.
            if (!_isHidden)
                Show();
        }
    }
}
