using Tovana.Content.Files;
using Tovana.Content.Stages;
using Tovana.Game.Core.Places;
using Tovana.Game.Core.Saving;
using Tovana.Game.Enemies;
using Tovana.Game.Tracking.InGame;
using static System.FormattableString;

namespace Tovana.Playtest.Duels;

/// <summary>Builds the arena of a <see cref="Duel"/>, takes the hero to its place by the pointer, and sends in the enemy.</summary>
public sealed class DuelStage : IDisposable
{
    private const float HalfHeight = 1.5f;
    private const float LedgeReach = 0.8f;
    private const int Unkillable = 1000;

    // Where the hero's feet are when it attacks, from any place but the wall.
    private static readonly Vector3 Post = new(-5, 12, 0);
    private static readonly Vector3 WallPost = new(-9.5f, 12, 0);

    private readonly Duel _duel;

    public DuelStage(Duel duel)
    {
        _duel = duel;
        Game = Driver.InArena(StageFile(), stats: new StatData { speed = duel.Speed });
        Game.FrameTime = 1f / duel.FramesPerSecond;
        Game.Run(0.5f);
        TakePost();

        // The enemy comes last, or the aim that leads to the post would find it.
        Enemy = SendIn(duel.Flies ? "flyer" : "walker");
        var hp = duel.Kills ? 1 : Unkillable;
        Enemy.health.SetHp(hp, hp);
    }

    public Driver Game { get; }
    public Enemy Enemy { get; }

    private Vector3 EnemyLedge => (_duel.From == PlaceType.Wall ? WallPost : Post) + _duel.Offset;

    /// <summary>Aims at the enemy and lets go.</summary>
    public void Attack() => Game.AimAt(Enemy.GetPosition(), holdSeconds: 0.1f);

    public void Dispose() => Game.Dispose();

    private static string Platform(float left, float top, float right) =>
        Invariant($"- platform: [{left}, {top - 1}, {right}, {top}]");

    private string StageFile()
    {
        var (start, support) = _duel.From switch
        {
            PlaceType.Ground => (Post, Platform(Post.X - 2, Post.Y, Post.X + 0.2f)),
            PlaceType.Wall => (new Vector3(-4.5f, 0, 0), ""),
            PlaceType.Ceil => (
                Post with
                {
                    Y = 8,
                },
                Platform(Post.X - 1, Post.Y + 4, Post.X + 0.6f) + "\n" + Platform(Post.X - 2, 8, Post.X)
            ),
            _ => (Post with { Y = 8 }, Platform(Post.X - 2, 8, Post.X)),
        };
        var ledge = EnemyLedge;

        // A second enemy, shut in the attic, keeps the stage from being won.
        return Invariant(
            $"""
            height: 46
            hero: [{start.X}, {start.Y}]
            elements:
            {support}
            {(_duel.Flies ? "" : Platform(ledge.X - LedgeReach, ledge.Y, ledge.X + LedgeReach))}
            {Platform(-10, 40, 10)}
            - walker: [0, 40]
            """
        );
    }

    private Enemy SendIn(string kind)
    {
        var plan = new StagePlan
        {
            Id = 1,
            Root = Game.Stage.Node,
            Arena = Game.Stage.arena,
        };
        var entry = Yaml.Parse("duel", $"{{ {kind}: [0, 0], face: left }}");
        var enemy = StageElements.Kinds[kind](new StageElement(entry, plan)).Get<Enemy>();
        enemy.Node.Get<EnemyInstanceId>().id = "latecomer";

        // A hero in flight goes on for a frame before the aim slows it.
        var hero = Game.Hero.center.Position + Game.Hero.rigid.Velocity * Game.FrameTime;
        enemy.Node.Position = _duel.Flies ? hero + _duel.Offset - enemy.center.Position : EnemyLedge;
        Game.Stage.Node.AddChild(enemy.Node);
        return enemy;
    }

    private void TakePost()
    {
        if (_duel.From == PlaceType.Ground)
            return;

        Game.Aim(_duel.From == PlaceType.Wall ? new(-0.28f, 1) : Vector2.UnitY, holdSeconds: 0.1f);
        Game.Expect(
            () =>
                Assets.playerStatus.currentPlaceType == _duel.From
                && Game.Hero.transform.Position.Y > Post.Y - HalfHeight,
            $"the hero to reach its post ({_duel.From})"
        );
    }
}
