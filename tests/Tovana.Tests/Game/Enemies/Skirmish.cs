using Tovana.Game.Core.Damage;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Core.Saving;
using Tovana.Game.Enemies;
using Tovana.Playtest;

namespace Tovana.Tests.Game.Enemies;

/// <summary>The real game in a small arena, with a record of what befalls its first enemy and the hero.</summary>
internal sealed class Skirmish : IDisposable
{
    public Skirmish(string elements, string hero = "[-4, 0]", bool deflect = false)
    {
        Game = Driver.InArena(
            $"{{ height: 28, hero: {hero}, elements: [{elements}] }}",
            stats: new StatData { criticalChange = 0, hp = 1000 },
            game: new GameData { DeflectActive = deflect }
        );
        Enemy = Game.Stage.Node.GetInChildren<Enemy>();
        Channels.event_EnemyDie.Subscribe(Game.World.Scene.Root, () => Deaths++);
        Channels.event_HeroTakeDamage.Subscribe(Game.World.Scene.Root, hit => HitsOnHero.Add(hit.Clone()));
    }

    public Driver Game { get; }
    public Enemy Enemy { get; }
    public int Deaths { get; private set; }
    public List<DamageableInfo> HitsOnHero { get; } = [];
    public string State => Enemy.animationController.currentAnimationState;

    public static List<T> Pooled<T>() => [.. LazyPooling.Instance.InUse.OfType<T>()];

    /// <summary>One attack of the hero, by the pointer, from the aim to its end.</summary>
    public void Strike(Func<Vector3>? at = null)
    {
        Game.Expect(() => Game.CanAim, "the aim");
        Game.AimAt(at?.Invoke() ?? Enemy.GetPosition());
        Game.RunUntil(() => Vars.stat_HeroIsInAttacking.Value, 0.2f);
        Game.Expect(() => !Vars.stat_HeroIsInAttacking.Value, "the attack to end");
    }

    /// <summary>A hit on the enemy such as a trap or a comrade deals.</summary>
    public void Hit(int damage, Vector3? direction) =>
        Channels.event_DealDamage.Raise(
            new DamageableInfo
            {
                damage = damage,
                direction = direction,
                damageCollider = Enemy.mainCollider,
            }
        );

    public void Dispose()
    {
        var errors = Game.World.Journal.Errors.ToList();
        Game.Dispose();
        Assert.Empty(errors);
    }
}
