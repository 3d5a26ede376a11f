using Tovana.Engine.Graphics;
using Tovana.Game.Elements.Lasers;
using Tovana.Game.Elements.Projectiles;
using Tovana.Game.Enemies;

namespace Tovana.Playtest.Bots;

/// <summary>What the bot has noticed that may hurt. It judges speeds by eye, from one frame to the next.</summary>
internal sealed class Dangers(Dice dice)
{
    public const float Harm = 100;

    /// <summary>Something that may hurt soon, but does not yet.</summary>
    private const float Threat = 12;

    /// <summary>Anything faster has not moved: it has been reused from the pool.</summary>
    private const float TopSpeed = 80;

    /// <summary>The real seconds after which a danger that was overlooked is seen.</summary>
    private const float Lapse = 1.5f;

    private Dictionary<(object, int), Danger> _seen = [];
    private Dictionary<(object, int), Danger> _before = [];
    private readonly List<Danger> _noticed = [];

    /// <summary>The chance of overlooking a danger. A person grows watchful as the health bar shrinks.</summary>
    private static float Carelessness =>
        MathF.Pow((float)Vars.stat_CurrentHp.Value / (Vars.stat_Hp.Value + Assets.currentBuff.hp), 3);

    /// <summary>Call once a frame.</summary>
    public void Watch()
    {
        (_seen, _before) = (_before, _seen);
        _seen.Clear();
        _noticed.Clear();
        var scene = World.Current.Scene;

        foreach (var shot in scene.Active<StraightShot>())
            SeeBall(shot, shot.Node.Position, 0.6f, Harm);
        foreach (var grenade in scene.Active<Grenade>())
            SeeBall(grenade, grenade.Node.Position, grenade.explosionRadius, Harm / 2);
        foreach (var enemy in scene.Active<Enemy>())
            if (enemy.IsAlive())
                SeeBall(
                    enemy,
                    enemy.center.Position,
                    enemy.profile.attackType == EnemyAttackType.Melee ? 3 : 2,
                    Threat
                );

        foreach (var line in scene.Active<ProjectileLine>())
            SeeLine(line, line.Node.Name == BounceLaser.WarnLineName ? Harm : Threat);
        foreach (var beam in scene.Active<BurningBeam>())
            SeeLine(beam, Harm);
    }

    /// <summary>The worst that a hero centred on a point would meet there, that many seconds from now.</summary>
    public float At(Vector2 point, float time)
    {
        var worst = 0f;
        foreach (var danger in _noticed)
            if (danger.Cost > worst && danger.Touches(point, time))
                worst = danger.Cost;
        return worst;
    }

    private void SeeBall(object source, Vector3 center, float radius, float cost) =>
        See((source, 0), center, center, radius, cost);

    private void SeeLine(Component source, float cost)
    {
        var points = source.Node.GetInChildren<LineRenderer>().Points;
        for (var i = 1; i < points.Count; i++)
            See((source, i), points[i - 1], points[i], 0.4f, cost);
    }

    private void See((object Source, int) key, Vector3 start, Vector3 end, float radius, float cost)
    {
        var clock = World.Current.Clock;
        var danger = new Danger(start.XY, (end - start).XY, radius, cost, clock.RealTime);
        if (
            _before.TryGetValue(key, out var old)
            && Vector2.Distance(danger.Start, old.Start) <= TopSpeed * clock.Delta + 0.01f
        )
            danger = danger.Following(old, clock.Delta);
        else
            danger = danger with { SeenAt = clock.RealTime + TimeToNotice(key.Source) };

        _seen[key] = danger;
        if (clock.RealTime >= danger.SeenAt)
            _noticed.Add(danger);
    }

    // A beam follows its warning, which nobody misses.
    private float TimeToNotice(object source) =>
        source switch
        {
            BurningBeam => 0,
            ProjectileLine { Node.Name: BounceLaser.WarnLineName } => Bot.Reaction,
            _ => dice.Chance(Carelessness) ? Lapse : Bot.Reaction,
        };

    /// <summary>A thick line, or a ball when it has no length, that drifts and turns about its start.</summary>
    private readonly record struct Danger(
        Vector2 Start,
        Vector2 Length,
        float Radius,
        float Cost,
        double SeenAt
    )
    {
        private Vector2 Velocity { get; init; }
        private float Spin { get; init; }

        public Danger Following(Danger old, float time)
        {
            if (time <= 0)
                return old;

            var turned = MathF.Atan2(
                old.Length.X * Length.Y - old.Length.Y * Length.X,
                Vector2.Dot(old.Length, Length)
            );
            return this with
            {
                SeenAt = old.SeenAt,
                Velocity = (Start - old.Start) / time,
                Spin = turned / time,
            };
        }

        // The hero is taken for three balls, one above the other.
        public bool Touches(Vector2 hero, float time)
        {
            var length =
                Spin == 0 ? Length : Vector2.Transform(Length, Matrix3x2.CreateRotation(Spin * time));
            var offset = hero - (Start + Velocity * time);
            for (var y = -1; y <= 1; y++)
            {
                var ball = offset + new Vector2(0, y);
                var share = Math.Clamp(
                    Vector2.Dot(ball, length) / (length.LengthSquared() + Vectors.Epsilon),
                    0,
                    1
                );
                if (Vector2.Distance(ball, length * share) < Radius + 0.7f)
                    return true;
            }
            return false;
        }
    }
}
