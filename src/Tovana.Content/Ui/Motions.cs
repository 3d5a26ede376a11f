using Tovana.Engine.Widgets;

namespace Tovana.Content.Ui;

/// <summary>The small movements that keep a screen alive. All run in real time, and only while they are seen.</summary>
public static class Motions
{
    extension<T>(T widget)
        where T : Widget
    {
        /// <summary>Calls <paramref name="pose"/> every frame with the seconds since the widget appeared.</summary>
        public T Animated(Action<float> pose)
        {
            widget.Node.Add(new Motion(pose));
            return widget;
        }

        public T Spinning(float degreesPerSecond) =>
            widget.Animated(time => widget.Node.LocalRotation = Turn.AboutZ(time * degreesPerSecond));

        public T Breathing(float depth = 0.04f) =>
            widget.Animated(time => widget.Node.LocalScale = new Vector3(1 + depth * Wave(time)));

        /// <summary>Sways about the place where it stands now.</summary>
        public T Bobbing(Vector2 reach)
        {
            var home = widget.Node.LocalPosition;
            return widget.Animated(time => widget.Node.LocalPosition = home + reach.AtDepth(0) * Wave(time));
        }

        /// <summary>Springs open whenever it appears.</summary>
        public T Popping() =>
            widget.Animated(time =>
            {
                widget.Node.LocalScale = new Vector3(
                    float.Lerp(0.8f, 1, Ease.OutBack(Phase(time, 0, 0.25f)))
                );
                widget.Alpha = Phase(time, 0, 0.08f);
            });
    }

    /// <summary>0 until <paramref name="start"/>, 1 from <paramref name="end"/> on.</summary>
    public static float Phase(float time, float start, float end) =>
        Math.Clamp((time - start) / (end - start), 0, 1);

    private static float Wave(float time) => MathF.Sin(time * 4.5f);

    private sealed class Motion(Action<float> pose) : Component
    {
        private float _time;

        protected override void OnEnable() => pose(_time = 0);

        protected override void OnLateUpdate() => pose(_time += Clock.FrameTime);
    }
}
