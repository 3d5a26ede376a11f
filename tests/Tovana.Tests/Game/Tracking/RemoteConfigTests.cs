/*
 * Checks how values served in a local config file reach the game, and what is left of them when
 * that file or the cached copy in the preferences is damaged, oversized or can't be fetched. The
 * usual pattern is two launches on the shared _storage: the first fetches and caches the served
 * values, the second runs under a fault or a spoiled file. Results are read from the global Vars,
 * the journal and the screens that open.
 */
using System.Text;
using Tovana.Content.Adverts;
using Tovana.Content.Files;
using Tovana.Content.Stages;
using Tovana.Engine.Storage;
using Tovana.Game.Core.Saving;
using Tovana.Playtest;
using Tovana.Services;
using Tovana.Services.Analytics;
using Tovana.Services.RemoteConfig;
using static Tovana.Tests.Game.Ui.ScreenFixtures;

namespace Tovana.Tests.Game.Tracking;

public sealed class RemoteConfigTests
{
    /// <summary>
    /// The x in the level list is not a number and must be dropped alone, which leaves 2, 5 and 9.
    /// </summary>
    private const string Served = """
        { "minLevelShowAd": 2, "showRateLevelData": "2|5|x|9", "interstitialAd_Interval": 0.5 }
        """;

    /// <summary>
    /// xUnit builds a new instance for each test, so launches share this storage within one test
    /// only. Damage 5000 wins the duel quickly.
    /// </summary>
    private readonly MemoryStorage _storage = Driver.Saved(
        new GameData { StageId = 2 },
        new StatData { damage = 5000 }
    );

    [Fact]
    public void TheFileChangesTheFlowAndHoldsFromTheCacheWhenTheNextFetchFails()
    {
        Write(LocalRemoteConfig.FileName, Served);
        // This launch exists only to fill the cache; the next one fails its fetch and has nothing
        // else to go by.
        Launch().Dispose();

        using var game = Launch(Fault.Fail).Play();
        // The advert card has to stay on screen for the final check to find its button.
        game.SkipsCards = false;
        game.Aim(Vector2.UnitX);
        foreach (var button in new[] { "WinClose", "RateClose", "UpgradeContinue" })
            game.Click(button);

        Assert.True(game.CanClick(FullScreenCards.InterstitialButton));
    }

    /// <summary>
    /// The flag says whether the fetch should report success. Broken JSON or a root that isn't an
    /// object fails it, while single values of the wrong type are passed over and the fetch still
    /// succeeds.
    /// </summary>
    [Theory]
    [InlineData(LocalRemoteConfig.FileName, "{ \"minLevelShowAd\": 4", false)]
    [InlineData(LocalRemoteConfig.FileName, "[4]", false)]
    [InlineData(LocalRemoteConfig.FileName, "{ \"minLevelShowAd\": \"4\", \"showRateLevelData\": 4 }", true)]
    [InlineData(
        LocalRemoteConfig.FileName,
        "{ \"minLevelShowAd\": 4.5, \"interstitialAd_Interval\": 1e99 }",
        true
    )]
    [InlineData(Preferences.FileName, "{ \"minLevelShowAd\": ", true)]
    [InlineData(Preferences.FileName, "{ \"minLevelShowAd\": null, \"userId\": 1 }", true)]
    public void ADamagedFileCostsAWarningAndNothingElse(string file, string content, bool isFetched)
    {
        Write(LocalRemoteConfig.FileName, Served);
        Launch().Dispose();
        Write(file, content);

        // Built without Launch, which waits for the home screen: by then the fetch outcome could
        // already have been raised unheard.
        using var game = new Driver(storage: _storage);
        var outcomes = Heard(Channels.event_RemoteConfigFetchCompleted);
        game.Play();

        Assert.Equal([isFetched], outcomes);
        // The served values survive in all rows: from the cache when the config file is the
        // damaged one, and from a new fetch when the preferences are.
        Assert.Equal(2, Vars.remoteConfig_MinLevelShowAds.Value);
        Assert.Equal([2, 5, 9], Vars.remoteConfig_ShowRateLevels);
        Assert.Contains(
            game.World.Journal.Recent,
            entry => entry.Level == LogLevel.Warn && entry.Message.Contains(file)
        );
        Assert.Empty(game.World.Journal.Errors);
    }

    [Fact]
    public void AServedValueTooLargeToBeReadBackIsNotCachedAndTheRestOfTheCacheHolds()
    {
        // The text around it takes 57 characters, so the served file stays 43 bytes under the
        // limit and can be read, but leaves too little room for the other preferences.
        var huge = new string('a', FolderStorage.MostBytes - 100);
        Write(
            LocalRemoteConfig.FileName,
            $"{{ \"minLevelShowAd\": 2, \"admobAdaptiveBannerIdChain\": \"{huge}\" }}"
        );
        using (var first = Launch())
            Assert.Contains(
                first.World.Journal.Recent,
                entry => entry.Message.Contains("too large to be kept")
            );

        Assert.True(_storage.Read(Preferences.FileName)!.Length <= FolderStorage.MostBytes);
        // An array gives the second launch nothing to fetch, so the 2 can only come from the
        // cache.
        _storage.Write(LocalRemoteConfig.FileName, "[]"u8);
        using var next = Launch();
        Assert.False(_storage.Exists("prefs.damaged-1.json"));
        Assert.Equal(2, Vars.remoteConfig_MinLevelShowAds.Value);
    }

    [Fact]
    public void TheUserIdIsMadeOnceForEachDataFolder()
    {
        // Evaluated left to right, and each game is disposed before the next starts, so the second
        // id is read back from storage.
        var (first, again) = (UserIdOf(Launch()), UserIdOf(Launch()));

        Assert.Equal(first, again);
        Assert.NotEqual(first, UserIdOf(AtHome()));

        static string? UserIdOf(Driver game)
        {
            using (game)
                return ((LocalAnalytics)game.World.Get<IAnalytics>()).UserId;
        }
    }

    private void Write(string file, string content) => _storage.Write(file, Encoding.UTF8.GetBytes(content));

    private Driver Launch(Fault fault = Fault.None)
    {
        // The fault is set on every launch, None included, so that one left by an earlier launch
        // doesn't carry over.
        var game = new Driver(
            storage: _storage,
            campaign: Campaign.Of(Yaml.Parse("arena", Duel)),
            prepare: _ => Outages.Current[Service.RemoteConfig] = fault
        );
        game.Expect(() => game.CanClick("Play"), "the home screen");
        return game;
    }
}
