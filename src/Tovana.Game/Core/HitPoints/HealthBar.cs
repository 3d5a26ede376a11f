using Tovana.Engine.Widgets;
using Tovana.Game.Elements;

namespace Tovana.Game.Core.HitPoints;

/// <summary>The canvas of a <see cref="Health"/>: a fill, a trail that slides after it, and marks to count by.</summary>
public sealed class HealthBar : TovanaBehavior
{
    // More would run together into a solid band, and each of them is an object.
    private const int MostLines = 100;

    /// <summary>Its pivot is at its left end, from which marks and segments are measured.</summary>
    public required Image hpImage;
    public required Image hpFxImage;
    public required ShakeObject shakeObject;
    public required Func<SceneObject> bigLinePrefab;
    public required Func<SceneObject> smallLinePrefab;

    private readonly List<SceneObject> _lines = [];
    private Tween? _trail;

    public void Redraw(float share, int hp)
    {
        _trail?.Kill();
        hpImage.Fill = hpFxImage.Fill = share;

        _lines.ForEach(line => line.Destroy());
        _lines.Clear();
        DrawLines(smallLinePrefab, SmallLineStep(hp), hp);
        DrawLines(bigLinePrefab, Constants.HpBigLine, hp);
    }

    public void SlideTo(float share, float duration)
    {
        hpImage.Fill = share;
        _trail?.Kill();
        _trail = hpFxImage.FillTo(share, duration).Eased(Ease.Linear);
    }

    /// <summary>Lays another fill on the bar. Both numbers are shares of the whole.</summary>
    public void PlaceSegment(Image segment, float start, float length)
    {
        segment.Fill = length;
        segment.Node.LocalPosition = Along(start);
    }

    private static float SmallLineStep(int hp) =>
        hp switch
        {
            < 400 => 20,
            < 600 => 25,
            < 800 => 100 / 3f,
            < 1100 => 50,
            _ => 100,
        };

    private Vector3 Along(float share) => Vector3.UnitX * hpImage.Size.X * share;

    private void DrawLines(Func<SceneObject> prefab, float step, int hp)
    {
        if (hp / step > MostLines)
            return;

        for (var i = 1; i * step < hp; i++)
        {
            var line = prefab();
            line.LocalPosition = Along(i * step / hp);
            _lines.Add(hpImage.Node.AddChild(line));
        }
    }
}
