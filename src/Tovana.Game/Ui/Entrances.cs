using Tovana.Engine.Widgets;

namespace Tovana.Game.Ui;

/// <summary>The ways in which the panels bring a widget in. Each replaces what the widget was doing.</summary>
public static class Entrances
{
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

        /// <summary>For the way out of an offer, which appears once the offer has been seen.</summary>
        public Tween FadeInLate(float duration = 0.3f, float delay = 2)
        {
            widget.KillTweens();
            widget.Alpha = 0;
            return widget.FadeTo(1, duration).After(delay);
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
