/*
 * Drives the advert plugin's wrapper and the cards that stand in for its adverts, starting from
 * the home screen. Tests feed messages straight into ApplovinMaxUtils or break the plugin through
 * Outages, then read the events, the journal and the cards on screen. The rectangle and the column
 * of natives are checked by where their cards lie and by what hiding or closing them does to the
 * game.
 */
using Tovana.Content.Ui;
using Tovana.Engine.Widgets;
using Tovana.Game.Monetization;
using Tovana.Services;
using Tovana.Services.Cards;
using static Tovana.Tests.Game.Ui.ScreenFixtures;

namespace Tovana.Tests.Game.Monetization;

public sealed class AdvertPluginTests
{
    [Fact]
    public void MalformedMessagesAreLoggedAndDropped()
    {
        using var game = AtHome();
        var paid = Heard(ApplovinMaxUtils.OnMrecPaid);
        var loaded = Heard(ApplovinMaxUtils.OnNativeLoaded);

        // Four of these five fail to parse: two lack fields, one has a decimal comma and one is
        // not a number. With the bare native message below, that makes the five journal entries.
        foreach (var text in new[] { "", "0.5|net", "0,5|net|abc", "NaN|net|abc", "0.00123|net|abc" })
            ApplovinMaxUtils.instance.Receive("NotifyMrecPaid", text);
        ApplovinMaxUtils.instance.Receive("NotifyNativeLoaded", "abc");

        Assert.Equal([new PaidImpression(0.00123, "net", "abc")], paid);
        Assert.Empty(loaded);
        Assert.Equal(5, game.World.Journal.Recent.Count(entry => entry.Message.Contains("malformed")));
    }

    [Fact]
    public void ANativeAdvertIsReloadedEverMoreSlowly()
    {
        using var game = AtHome();
        game.FrameTime = 0.1f;
        List<double> failures = [];
        ApplovinMaxUtils.OnNativeLoadFailed.Subscribe(
            game.Hero,
            _ => failures.Add(game.World.Clock.RealTime)
        );
        Outages.Current[Service.Plugin] = Fault.NoFill;

        ApplovinMaxUtils.CreateNative("abc");
        game.Expect(() => failures.Count == 10, "ten failures", 400);

        // Ten failures give nine gaps, which double from 2 until they stay at 128. They add up to
        // 384 seconds, hence the limit of 400 above.
        Assert.Equal(
            [2, 2, 4, 8, 16, 32, 64, 128, 128],
            failures.Zip(failures.Skip(1), (a, b) => Math.Round(b - a))
        );
    }

    /// <summary>
    /// The card keeps its shape of 600 by 500 and shrinks to fit the image: a width of 300 halves
    /// it to 300 by 250, while a larger image does not enlarge it.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, 600, 500)]
    [InlineData(300, 500, 300, 250)]
    public void AProxyImageCarriesTheRectangleWhileItIsOn(
        int width,
        int height,
        int cardWidth,
        int cardHeight
    )
    {
        using var game = AtHome();
        var card = Shown<TipCard>();
        var proxy = game
            .World.Scene.Root.AddCanvas("Test", UiLayer.PopUp)
            .AddImage(null, width, height)
            .At(0, 200);

        proxy.Node.Add(new MrecProxyImage());
        game.Step(2);

        Assert.True(card.Face.IsActive);
        Assert.Equal(Box.Around(proxy.ScreenCenter, new(cardWidth, cardHeight)), card.Area);

        proxy.Hidden();
        game.Step(2);

        Assert.False(card.IsWanted);
    }

    [Fact]
    public void TheColumnOfNativesStopsTheGameUntilItsCountdownAllowsClosing()
    {
        using var game = AtHome();
        var (column, closings) = (CustomizedInterAd.Instance, 0);
        column.Initiate();
        column.Show(() => closings++);
        // With nothing loaded, the column reports its closing at once and stays hidden, so that a
        // caller waiting for it is not held up.
        Assert.Equal((1, false), (closings, column.IsActive));

        ApplovinMaxUtils.OnNativeLoaded.Subscribe(column, native => column.SetAdLoaded(native.adUnitId));
        column.LoadAd();
        game.Run(4);
        column.Show(() => closings++);
        game.Run(5.4f);
        // The clock's scale is 0 while the countdown still moves, so the countdown cannot depend
        // on scaled time. At "1" the close button must still refuse a click.
        Assert.Equal(
            (0, "1", false),
            (game.World.Clock.Scale, column.textCoutdown.Text, game.CanClick("NativeClose"))
        );
        Assert.Equal([(170, 970), (1020, 1820)], Cards().Select(card => (card.Area.Min.Y, card.Area.Max.Y)));

        game.Click("NativeClose");
        // One closing came from the refused show and the second from this click.
        Assert.Equal((1, 2), (game.World.Clock.Scale, closings));
        Assert.Empty(Cards());

        List<TipCard> Cards() =>
            game.World.Scene.Active<TipCard>().ToList().FindAll(card => card.Face.IsActive);
    }
}
