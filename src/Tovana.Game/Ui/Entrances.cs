using Tovana.Engine.Widgets;

namespace Tovana.Game.Ui;

/// <summary>The ways in which the panels bring a widget in. Each replaces what the widget was doing.</summary>
public static class Entrances
{
    /// <summary>Seconds for which an offer stands alone, before the way out of it appears.</summary>
    public const float WayOutDelay = 2;

    /// <summary>
    /// For a panel that slides in from off the screen. It comes a long way, so the stock back ease would carry it a
    /// tenth of that past its place, where it stands for a third of a second as if laid out too high, then drops.
    /// </summary>
    public static readonly Easing SlideIn = Ease.OutBackBy(0.75f);

    extension(Widget widget)
    {
        /// <summary>Switches the widget on, and fades it in while it goes from that scale to its own.</summary>
        public void PopIn(float fromScale, float duration, Easing easing, bool realTime = false)
        {
            widget.Reset(alpha: 0, fromScale);
            widget.Node.Active = true;
            widget.Node.ScaleTo(Vector3.One, duration).Eased(easing).InRealTime(realTime);
            widget.FadeTo(1, duration).Eased(easing).InRealTime(realTime);
        }

        /// <summary>Springs from that scale to its own.</summary>
        public Tween GrowIn(float fromScale, float duration)
        {
            widget.Reset(scale: fromScale);
            return widget.Node.ScaleTo(Vector3.One, duration).Eased(Ease.OutBack);
        }

        public Tween FadeIn(float duration)
        {
            widget.KillTweens();
            widget.Alpha = 0;
            return widget.FadeTo(1, duration);
        }

        /// <summary>For a button that turns an offer down. It stays off while unseen, so no stray click forfeits the offer.</summary>
        public void AppearLate(float duration = 0.3f)
        {
            widget.Node.Active = false;
            widget.FadeIn(duration).After(WayOutDelay).OnStart(() => widget.Node.Active = true);
        }

        /// <summary>Ends the widget's tweens and sets its opacity and scale at once.</summary>
        public void Reset(float alpha = 1, float scale = 1)
        {
            widget.KillTweens();
            widget.Node.KillTweens();
            widget.Alpha = alpha;
            widget.Node.LocalScale = new Vector3(scale);
        }
    }
}
