using Tovana.Engine.Cameras;
using Tovana.Engine.Graphics;
using Tovana.Engine.Physics;
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Places;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Core.Stages;
using Tovana.Game.Elements.Pickups;
using Tovana.Game.Elements.Projectiles;

namespace Tovana.Game.Ui;

/// <summary>
/// A lesson's demonstration, looping on the arena for the whole stage. It gives way at once to whatever of the fight
/// comes near it, and to every aim, and comes back once its spot is clear.
/// </summary>
public sealed class LessonReminder : TovanaBehavior
{
    /// <summary>Screen units kept clear round the picture, for what moves fast between two frames.</summary>
    private const float Margin = 90;

    /// <summary>Real seconds it takes to come back.</summary>
    private const float ReturnTime = 0.5f;

    /// <summary>An enemy's or the hero's bar floats this far over the head, in world units.</summary>
    private const float BarHeight = 1.2f;

    public required Image picture;

    /// <summary>How strongly it shows while nothing is near.</summary>
    public float shownAlpha = 0.55f;

    private bool _isOn;
    private bool _isAiming;

    /// <summary>Play has begun: from now on it shows wherever it stands clear of the fight.</summary>
    public void Begin() => _isOn = true;

    /// <summary>The stage is over; whatever fades it now has it to itself.</summary>
    public void End() => _isOn = false;

    public void SetAiming(bool isAiming) => _isAiming = isAiming;

    protected override void OnStart() =>
        Camera.Main.Node.Find<CameraBrain>()?.CameraUpdated.Subscribe(this, _ => Refresh());

    private void Refresh()
    {
        if (!_isOn)
            return;

        var spot = picture.ScreenBox;
        spot = new Box(spot.Min - new Vector2(Margin), spot.Max + new Vector2(Margin));
        if (_isAiming || Crowded(spot, Camera.Main))
            picture.Alpha = 0;
        else
        {
            var step = shownAlpha * World.Current.Clock.RealDelta / ReturnTime;
            picture.Alpha = Math.Clamp(shownAlpha, picture.Alpha - step, picture.Alpha + step);
        }
    }

    private static bool Crowded(Box spot, Camera camera)
    {
        bool Meets(Bounds bounds, float above) =>
            !spot.Intersection(OnScreen(camera, bounds.Min, bounds.Max + Vector3.UnitY * above)).IsEmpty;

        var stages = StageManager.Instance;
        if (stages.currentHero is { } hero && hero.Exists())
        {
            var feet = hero.transform.Position;
            var reach = new Vector3(0.5f, 0, 0);
            if (Meets(new Bounds(feet - reach, feet + reach + Vector3.UnitY * hero.height), BarHeight))
                return true;
        }
        if (
            stages.currentEnemies?.Any(enemy => enemy.Exists() && Meets(enemy.mainCollider.Bounds, BarHeight))
            == true
        )
            return true;
        if (stages.currentStage is not { } stage)
            return false;

        var scene = World.Current.Scene;
        return stage
                .Node.FindAllInChildren<Pickup>()
                .Any(pickup => Meets(pickup.Node.Get<Collider>().Bounds, 0))
            || stage
                .Node.FindAllInChildren<BreakablePlace>()
                .Any(crate => Meets(crate.Node.Get<Collider>().Bounds, 0))
            || LazyPooling
                .Instance.InUse.OfType<Projectile>()
                .Any(shot => spot.Contains(camera.WorldToScreen(shot.GetPosition())))
            || scene.Active<LineRenderer>().ToList().Any(line => Crosses(line, spot, camera));
    }

    /// <summary>An aim, a warning, a beam or a rope with any stretch of it over the spot.</summary>
    private static bool Crosses(LineRenderer line, Box spot, Camera camera)
    {
        if (!line.InWorldSpace)
            return false;

        var points = line.Points;
        for (var i = 1; i < points.Count; i++)
            if (Crosses(camera.WorldToScreen(points[i - 1]), camera.WorldToScreen(points[i]), spot))
                return true;
        return false;
    }

    /// <summary>Whether the stretch from a to b passes through the box: it is cut down to each pair of sides in turn.</summary>
    private static bool Crosses(Vector2 a, Vector2 b, Box box)
    {
        var (enter, leave, step) = (0f, 1f, b - a);
        for (var axis = 0; axis < 2; axis++)
        {
            var (from, along, low, high) =
                axis == 0 ? (a.X, step.X, box.Min.X, box.Max.X) : (a.Y, step.Y, box.Min.Y, box.Max.Y);
            if (along == 0)
            {
                if (from < low || from > high)
                    return false;
                continue;
            }
            var (t1, t2) = ((low - from) / along, (high - from) / along);
            (enter, leave) = (Math.Max(enter, Math.Min(t1, t2)), Math.Min(leave, Math.Max(t1, t2)));
            if (enter > leave)
                return false;
        }
        return true;
    }

    private static Box OnScreen(Camera camera, Vector3 one, Vector3 other)
    {
        var (a, b) = (camera.WorldToScreen(one), camera.WorldToScreen(other));

        // A level or upright stretch still has some area to meet the spot with.
        return new Box(Vector2.Min(a, b) - Vector2.One, Vector2.Max(a, b) + Vector2.One);
    }
}
