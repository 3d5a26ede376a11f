using Tovana.Engine.Behaviours;
using Tovana.Game.AI.Enemies;
using Tovana.Game.Enemies;
using static Tovana.Engine.Behaviours.Trees;

namespace Tovana.Content.Enemies;

/// <summary>What the enemies do. Each tree tries its branches from the top: fight, search, rest.</summary>
internal static class EnemyTrees
{
    // The opening that the hero gets after each attack.
    private const float MeleeBreather = 0.5f;
    private const float GunBreather = 1.3f;

    public static Behaviour Melee(Enemy enemy, bool patrols, EnemyChase chase, EnemyAttack attack) =>
        Selector(
            Sequence(CanChase(), While(CanChase(), chase), attack, Breather(MeleeBreather)),
            Sequence(CanSee(), new EnemyDetect(), Until(CanChase(), Breather(MeleeBreather))),
            Until(
                Selector(CanChase(), CanSee()),
                SearchOrRest(enemy, new EnemyChecking(), patrols ? new EnemyMove() : null)
            )
        );

    public static Behaviour Gun(Enemy enemy, bool patrols) =>
        Selector(
            Sequence(CanSee(), new EnemyDetect(), Volley(), Breather(GunBreather)),
            Until(CanSee(), SearchOrRest(enemy, new EnemyRangerChecking(), patrols ? new EnemyMove() : null))
        );

    /// <summary>Platforms are no cover from it: its grenades fly through them.</summary>
    public static Behaviour Grenadier(Enemy enemy, bool patrols) =>
        Selector(
            Sequence(
                CanSee(throughPlaces: true),
                new EnemyDetect(),
                new EnemyGrenadeAttack(),
                Breather(GunBreather)
            ),
            Until(
                CanSee(throughPlaces: true),
                SearchOrRest(enemy, new EnemyChecking(), patrols ? new EnemyMove() : null)
            )
        );

    public static Behaviour Roller(Enemy enemy, bool patrols) =>
        Selector(
            Sequence(
                InFight(new EnemyRollCanChase()),
                new EnemyRollChase(),
                Volley(),
                Selector(
                    Sequence(
                        new EnemyCanRollAfterAttack(),
                        new EnemyRoll { isRollAfterAttack = true },
                        new EnemyRollStartCooldown()
                    ),
                    new EnemyGuard()
                ),
                Breather(GunBreather)
            ),
            Until(
                InFight(new EnemyRollCanSeeHero()),
                SearchOrRest(enemy, new EnemyRangerChecking(), patrols ? new EnemyRoll() : null)
            )
        );

    /// <summary>A walker that slides off its platform while it reels falls as if it had been knocked off.</summary>
    public static Behaviour HitReact(EnemyProfile profile) =>
        profile.moveType == EnemyMoveType.Fly
            ? new EnemyHitReact()
            : Selector(While(Not(new EnemyCanFallAfterHitReact()), new EnemyHitReact()), new EnemyFall());

    private static Behaviour CanSee(bool throughPlaces = false) =>
        InFight(new EnemyCanSeeHero { canSeeThroughPlace = throughPlaces });

    private static Behaviour CanChase() => InFight(new EnemyCanChase());

    // Nobody attacks a hero that is still waiting behind the title screen.
    private static Behaviour InFight(EnemyCondition sight) =>
        Sequence(Check(() => Util.IsLevelRunning), sight);

    // The sight test has just measured the range, and better than an aim point left from the last volley could.
    private static EnemyRangerAttack Volley() =>
        new() { flipOnUpdate = true, checkRangeBeforeAttack = false };

    private static Behaviour Breather(float seconds) => Sequence(new EnemyGuard(), Pause(seconds));

    private static Behaviour SearchOrRest(Enemy enemy, EnemyAction search, EnemyMove? patrol) =>
        Selector(
            Sequence(
                Check(() =>
                    enemy.animationController.currentAnimationState
                        is EnemyStates.PrepareIdle
                            or EnemyStates.Run
                ),
                search,
                new EnemyIdle()
            ),
            Sequence(
                new EnemyIdle(),
                patrol is null ? Pause(float.MaxValue) : Sequence(Pause(0.8f, 1.8f), patrol)
            )
        );
}
