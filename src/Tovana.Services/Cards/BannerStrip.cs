using Tovana.Engine.Widgets;

namespace Tovana.Services.Cards;

/// <summary>The one strip at the bottom that all banners share, so that two are never on screen at once.</summary>
public sealed class BannerStrip : Component
{
    private const float ReadingTime = 25;
    private const float FadeTime = 0.4f;

    private readonly List<object> _claims = [];

    public required Widget Strip { get; init; }
    public required Widget Content { get; init; }
    public required Action ShowNextTip { get; init; }

    /// <summary>A tip that should not wait for the one on show to have been read.</summary>
    public Func<bool> HasNews { get; init; } = () => false;

    /// <summary>The banner that is on screen: the last one to have claimed the strip.</summary>
    public object? Holder => _claims.LastOrDefault();

    public Color Background
    {
        get => Strip.Color;
        set => Strip.Color = value;
    }

    /// <summary>False when that banner already has a claim.</summary>
    public bool Claim(object banner)
    {
        if (_claims.Contains(banner))
            return false;

        _claims.Add(banner);
        Strip.Node.Active = true;
        return true;
    }

    public void Release(object banner)
    {
        _claims.Remove(banner);
        Strip.Node.Active = _claims.Count > 0;
    }

    protected override void OnStart() => TurnTips().Forget();

    // Slowly and softly: nothing down here may catch the eye in a fight.
    private async Routine TurnTips()
    {
        await Wait.Until(() => Holder is not null, Lifetime);
        while (true)
        {
            ShowNextTip();
            Content.FadeTo(1, FadeTime).InRealTime();
            var turn = World.Clock.RealTime + ReadingTime;
            await Wait.Until(() => World.Clock.RealTime >= turn || HasNews(), Lifetime);
            await Content.FadeTo(0, FadeTime).InRealTime().Ended(Lifetime);
        }
    }
}
