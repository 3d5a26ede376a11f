using Tovana.Engine.Widgets;

namespace Tovana.Services.Cards;

/// <summary>The one strip at the bottom that all banners share, so that two are never on screen at once.</summary>
public sealed class BannerStrip : Component
{
    private const float ReadingTime = 25;
    private const float FadeTime = 0.4f;
    private const float RollTime = 0.6f;

    private readonly List<object> _claims = [];
    private int _shown;

    public required Widget Strip { get; init; }

    /// <summary>Two, that take turns: the next tip is written on the one out of sight, which rolls up into view.</summary>
    public required IReadOnlyList<StripFace> Faces { get; init; }

    /// <summary>The face on show.</summary>
    public Widget Content => Faces[_shown].Widget;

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

    // Slowly and softly: nothing down here may catch the eye in a fight. One tip rolls out as the next rolls in, so
    // that the strip is never blank between them.
    private async Routine TurnTips()
    {
        await Wait.Until(() => Holder is not null, Lifetime);
        Faces[_shown].ShowNextTip();
        Content.Node.Active = true;
        Content.Alpha = 0;
        Content.FadeTo(1, FadeTime).InRealTime();
        while (true)
        {
            var turn = World.Clock.RealTime + ReadingTime;
            await Wait.Until(() => World.Clock.RealTime >= turn || HasNews(), Lifetime);

            var outgoing = Content;
            _shown = 1 - _shown;
            Faces[_shown].ShowNextTip();
            Roll(outgoing, from: 0, to: 1);
            await Roll(Content, from: -1, to: 0).Ended(Lifetime);
            outgoing.Node.Active = false;
        }
    }

    /// <summary>Moves a face by strip heights, from below to above, and lets it be seen only in the middle.</summary>
    private Tween Roll(Widget face, float from, float to)
    {
        var height = Strip.Size.Y;
        face.Node.KillTweens();
        face.KillTweens();
        face.Node.Active = true;
        face.Node.LocalPosition = Vector3.UnitY * height * from;
        face.Alpha = 1 - Math.Abs(from);
        face.FadeTo(1 - Math.Abs(to), RollTime).Eased(Ease.InOutSine).InRealTime();
        return face
            .Node.MoveLocalTo(Vector3.UnitY * height * to, RollTime)
            .Eased(Ease.InOutSine)
            .InRealTime();
    }
}

/// <summary>A face of the strip, and what writes the next tip on it.</summary>
public sealed record StripFace(Widget Widget, Action ShowNextTip);
