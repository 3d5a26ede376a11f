/*
 * Tests the banners of AdMobAdsManager against Network, a fake that records each view requested
 * and never answers by itself. Start installs the fake, sets the ids and waits for the first
 * request; the tests then fire a view's callbacks by hand and run the game to see what follows.
 * Callbacks mostly come from another thread, and their effect is expected only once the game has
 * stepped. The recorded ids and times show the order of the chain and its waits.
 */
using Tovana.Game.Monetization;
using Tovana.Playtest;
using Tovana.Services;
using Tovana.Services.Banners;
using static Tovana.Tests.Game.Ui.ScreenFixtures;

namespace Tovana.Tests.Game.Monetization;

public sealed class ChainedBannerTests
{
    private readonly Network _network = new();

    [Fact]
    public void TheChainIsWalkedFromItsEndAndBacksOffUntilAnIdLoads()
    {
        using var game = Start(adaptive: "A\r\n\r\nB\r\nC\r\n", collapsible: "");
        var paid = Heard(Channels.event_AdRevenuePaid);

        // Seven failures after the first request bring the eighth view, a B, which is the one that
        // loads.
        for (var i = 0; i < 7; i++)
            FailAndAwaitTheNext(game);
        OnAnotherThread(_network.Views[^1].Callbacks.Loaded);
        OnAnotherThread(() => _network.Views[^1].Callbacks.Paid(new PaidValue(1500, "EUR")));
        // The callbacks have already run, but nothing may change off the game's thread: readiness
        // and revenue wait for the next step.
        Assert.False(AdMobAdsManager.Instance.IsAdaptiveBannerReady());
        Assert.Empty(paid);
        game.Step();
        Assert.True(AdMobAdsManager.Instance.IsAdaptiveBannerReady() && _network.Views[^1].IsShown);
        // The paid value is in millionths, so 1500 becomes 0.0015.
        Assert.Equal(
            (0.0015f, "EUR", "bottom_adaptive"),
            (paid[0].revenue, paid[0].currency, paid[0].placement)
        );
        for (var i = 0; i < 3; i++)
            FailAndAwaitTheNext(game);

        var views = _network.Views;
        // C, B, A repeats until the eighth view, B, loads. When that one fails later, B is asked
        // for again before the walk goes on to A and C.
        Assert.Equal("CBACBACBBAC", string.Concat(views.Select(view => view.Id)));
        // A step along the chain waits 1 second; going round from A to C waits 2, then 4. The last
        // wait is 2 again because the load in between reset it.
        Assert.Equal(
            [1, 1, 2, 1, 1, 4, 1, 1, 1, 2],
            views.Zip(views.Skip(1), (a, b) => Math.Round(b.Time - a.Time))
        );
        Assert.Single(game.World.Journal.Recent, entry => entry.Message.Contains("has no id"));
    }

    [Fact]
    public void ACollapsibleBannerShowsOnRequestAndNotWithinTenSecondsOfClosing()
    {
        using var game = Start(adaptive: "\r\n", collapsible: "A");
        Assert.True(ShowsOnRequest());

        OnAnotherThread(_network.Views[0].Callbacks.Closed);
        game.Run(1.5f);
        Assert.False(_network.Views[0].IsShown);
        Assert.False(ShowsOnRequest());
        // The refused request has already used up 1.5 seconds after the first 1.5, so these 7
        // bring the time since closing to just past ten.
        game.Run(7);
        Assert.True(ShowsOnRequest());

        bool ShowsOnRequest()
        {
            // Loads the newest view first and checks that loading alone does not show it, so a
            // true result can come only from the request.
            _network.Views[^1].Callbacks.Loaded();
            game.Step();
            Assert.False(_network.Views[^1].IsShown);
            Channels.event_CollapsibleBannerShowAndLoad.Raise();
            game.Run(1.5f);
            return _network.Views[^1].IsShown;
        }
    }

    /// <summary>
    /// A remote config that fails or has nothing to give has still answered, so banners start; one
    /// that stalls holds them back.
    /// </summary>
    [Theory]
    [InlineData(Service.Mediation, Fault.Stall, false)]
    [InlineData(Service.Analytics, Fault.Fail, false)]
    [InlineData(Service.RemoteConfig, Fault.Stall, false)]
    [InlineData(Service.RemoteConfig, Fault.Fail, true)]
    [InlineData(Service.RemoteConfig, Fault.NoFill, true)]
    public void BannersWaitForMediationAndForAnyAnswerOfRemoteConfig(Service service, Fault fault, bool start)
    {
        using var game = new Driver(prepare: _ => Outages.Current[service] = fault);

        Assert.Equal(start, game.RunUntil(() => AdMobAdsManager.Instance.IsAdaptiveBannerReady(), 2));
    }

    private static void OnAnotherThread(Action callback)
    {
        var thread = new Thread(() => callback());
        thread.Start();
        // Waiting for the thread keeps the test repeatable: the callback has finished before the
        // next line runs.
        thread.Join();
    }

    private Driver Start(string adaptive, string collapsible)
    {
        // The fake must be provided while the world is being prepared, and the ids set before any
        // frame runs, because the first request reads both.
        var game = new Driver(prepare: world => world.Provide<IBannerNetwork>(_network));
        var config = game.World.Get<SOAdConfig>();
        (config.adaptiveBannerId, config.collapsibleBannerId) = (adaptive, collapsible);
        game.Expect(() => _network.Views.Count == 1, "the first request");
        return game;
    }

    private void FailAndAwaitTheNext(Driver game)
    {
        var failed = _network.Views[^1];
        OnAnotherThread(failed.Callbacks.LoadFailed);
        game.Expect(() => _network.Views[^1] != failed, "the next request");
    }

    private sealed class Network : IBannerNetwork
    {
        public List<View> Views { get; } = [];

        public void Initialize(Action onInitialized) => OnAnotherThread(onInitialized);

        public IBannerView CreateView(string adUnitId, BannerCallbacks callbacks)
        {
            // Stamped with the real time, from which the test works out the waits between
            // requests.
            Views.Add(new View(adUnitId, callbacks, World.Current.Clock.RealTime));
            return Views[^1];
        }
    }

    private sealed record View(string Id, BannerCallbacks Callbacks, double Time) : IBannerView
    {
        public bool IsShown { get; private set; }
        public float Height => 100;

        public void Load(IReadOnlyDictionary<string, string> extras) => IsShown = false;

        public void Show() => IsShown = true;

        public void Hide() => IsShown = false;

        public void Destroy() => IsShown = false;
    }
}
