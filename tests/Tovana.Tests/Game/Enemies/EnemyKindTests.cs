/*
 * Runs each kind of enemy through what sets it apart: how it warns, patrols, guards itself and can
 * be beaten. A Skirmish sets up one enemy and the hero, and gathers hits on the hero and deaths.
 * Tests follow the enemy through its state name and through pooled objects such as aim lines and
 * grenades, because those show what it is about to do. Many wait for one state before they strike,
 * since the same blow can have another result a moment later.
 */
using Tovana.Game.AI.Enemies;
using Tovana.Game.Core.Effects;
using Tovana.Game.Core.FloatingTexts;
using Tovana.Game.Core.HitPoints;
using Tovana.Game.Core.Places;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Elements.Projectiles;
using Tovana.Game.Enemies.Rangers;
using Tovana.Game.Enemies.Rollers;
using Tovana.Game.Enemies.Shields;

namespace Tovana.Tests.Game.Enemies;

public sealed class EnemyKindTests
{
    /// <summary>
    /// Seconds that must pass between the first sign of an attack and its first harm.
    /// </summary>
    private const float ShortestWarning = 0.5f;

    [Theory]
    [MemberData(nameof(EnemyKinds.AtHeight), MemberType = typeof(EnemyKinds))]
    public void EachKindFindsTheHeroWarnsHurtsAndIsKilled(string kind, float height)
    {
        using var fight = new Skirmish($"{{ {kind}: [2, {height}], face: left, patrol: false }}");
        var (game, enemy) = (fight.Game, fight.Enemy);
        game.Expect(() => Skirmish.Pooled<AttentionVfx>().Count > 0, "it to notice the hero");

        // Rangers warn with an aim line; the others are known by a state whose name starts with
        // "attack".
        game.Expect(
            () =>
                enemy is RangerEnemy
                    ? Skirmish.Pooled<ProjectileLine>().Count > 0
                    : fight.State.StartsWith("attack", StringComparison.Ordinal),
            "a warning"
        );
        game.Run(ShortestWarning);
        Assert.Empty(fight.HitsOnHero);
        // A ranger may not even have a shot in the air yet, let alone one that has hit.
        Assert.Empty(Skirmish.Pooled<Projectile>());

        game.Expect(() => fight.HitsOnHero.Count > 0, "it to hurt the hero");
        Assert.Equal(
            (enemy, enemy.profile.damage),
            (fight.HitsOnHero[0].damageDealer, fight.HitsOnHero[0].damage)
        );

        // Six blows are the limit, so an enemy that cannot be killed fails the count of deaths
        // instead of looping for ever.
        for (var blows = 0; blows < 6 && enemy.IsAlive(); blows++)
        {
            // A roller shrugs off blows while it rolls, so the hero waits for it to stop.
            game.Expect(() => enemy is not RollingEnemy { isRolling: true }, "an opening");
            fight.Strike();
        }
        Assert.Equal(1, fight.Deaths);
        // A ranger killed while aiming must give its line back.
        Assert.Empty(Skirmish.Pooled<ProjectileLine>());
    }

    [Theory]
    [InlineData("walker")]
    [InlineData("lancer")]
    [InlineData("grenadier")]
    [InlineData("roller")]
    public void APatrolGoesFromEndToEndOfItsLedgeAndStaysOnIt(string kind)
    {
        using var fight = new Skirmish($"platform: [1, 22, 9, 23], {kind}: [5, 23]", hero: "[-9, 0]");

        // The ledge runs from 1 to 9, so both marks lie 1.2 inside its ends.
        fight.Game.Expect(() => fight.Enemy.transform.Position.X > 7.8f, "the right end");
        fight.Game.Expect(() => fight.Enemy.transform.Position.X < 2.2f, "the left end");
        fight.Game.Run(5);

        // Still at 23 after both turns and five more seconds, so it has not walked off.
        Assert.Equal(23, fight.Enemy.transform.Position.Y, 0.05f);
    }

    [Fact]
    public void AGrenadierFacesTheHeroOnceAsItStartsToAimAndNotAgainUntilItThrows()
    {
        using var fight = new Skirmish(
            "platform: [-9, 6, -5, 7], platform: [5, 6, 9, 7], { grenadier: [0, 0], face: left, patrol: false }",
            hero: "[-7, 7]"
        );
        var (game, enemy) = (fight.Game, fight.Enemy);
        game.Expect(() => Skirmish.Pooled<ProjectileLine>().Count > 0, "the aim");
        var facing = enemy.isFlip;

        // Sends the hero from the left platform to the right one, over the grenadier's head, while
        // it aims.
        game.AimAt(new(7, 8.5f, 0));
        var turned = false;
        game.Expect(
            () =>
            {
                // Remembers a turn seen at one check even if the grenadier has turned back by the
                // next.
                turned |= enemy.isFlip != facing;
                return Skirmish.Pooled<Grenade>().Count > 0;
            },
            "the throw",
            5
        );

        // Without a hero on the other side there would be no reason to turn, and the last check
        // would prove nothing.
        Assert.True(game.Hero.transform.Position.X > enemy.transform.Position.X, "the hero leapt over it");
        Assert.False(turned, "it turned round while it aimed");
    }

    [Fact]
    public void AFlyerThatWasKnockedDownClimbsBackAndPatrolsFromWallToWall()
    {
        using var fight = new Skirmish("flyer: [0, 22]", hero: "[-9, 0]");
        var flyer = fight.Enemy.transform;

        // A hit of 1 downwards knocks it from its height without killing it.
        fight.Hit(1, -Vector3.UnitY);
        fight.Game.Expect(() => fight.State == EnemyStates.FlyUp, "the climb");
        fight.Game.Expect(() => flyer.Position.X > 6.5f, "the right wall");
        fight.Game.Expect(() => flyer.Position.X < -6.5f, "the left wall");

        Assert.Equal(22, flyer.Position.Y, 0.11f);
    }

    /// <summary>
    /// The hero comes from the left. Facing left, the enemy meets the strike with its shield and
    /// keeps all its health; facing right, it is struck from behind and dies.
    /// </summary>
    [Theory]
    [InlineData("left", false)]
    [InlineData("right", true)]
    public void TheShieldBlocksOnlyFromTheFront(string face, bool dies)
    {
        using var fight = new Skirmish(
            $"{{ shield: [3, 0], face: {face}, patrol: false, unaware: true }}",
            hero: "[-9, 0]"
        );
        Settle(fight);

        fight.Strike();

        Assert.Equal(dies ? 0 : fight.Enemy.profile.hp, fight.Enemy.health.currentHp);
    }

    [Fact]
    public void TheShieldBreaksAndItsBearerFightsOn()
    {
        using var fight = new Skirmish("{ shield: [3, 0], face: left, patrol: false }");
        var bearer = (ShieldEnemy)fight.Enemy;

        for (var blow = 0; blow < 2; blow++)
        {
            // Checked before each blow, so the shield must survive the first and fall to the
            // second.
            Assert.False(bearer.shield.isDropped);
            // The shield guards only the front, so a strike before the enemy has turned would
            // reach its body.
            fight.Game.Expect(() => fight.State == EnemyStates.PrepareIdle, "it to face the hero");
            fight.Strike();
        }

        Assert.True(bearer.shield.isDropped);
        Assert.Equal(bearer.profile.hp, bearer.health.currentHp);
        // Hits from before the shield fell would otherwise pass for proof that it still fights.
        fight.HitsOnHero.Clear();
        fight.Game.Expect(() => fight.HitsOnHero.Count > 0, "it to fight on");
    }

    /// <summary>
    /// The hero stands level with the lancer, then 4 above it, then 3 below, and each height calls
    /// for its own lunge.
    /// </summary>
    [Theory]
    [InlineData("{ lancer: [0, 0], face: left, patrol: false }", "[-4, 0]", EnemyStates.Attack)]
    [InlineData(
        "platform: [-10, 3.4, -3.6, 4], { lancer: [2, 0], face: left, patrol: false }",
        "[-3.9, 4]",
        EnemyStates.AttackUp
    )]
    [InlineData(
        "platform: [-2.5, 0, 10, 3], { lancer: [-1.5, 3], face: left, patrol: false }",
        "[-4, 0]",
        EnemyStates.AttackDown
    )]
    public void TheLancerPicksTheLungeThatReaches(string elements, string hero, string lunge)
    {
        using var fight = new Skirmish(elements, hero);
        Settle(fight);

        fight.Game.Expect(() => fight.HitsOnHero.Count > 0, "a lunge to land");

        // Read as soon as the first hit lands, while the lancer is still in the lunge that dealt
        // it.
        Assert.Equal(lunge, fight.State);
    }

    [Fact]
    public void TheRollerIsImmuneOnlyWhileItRolls()
    {
        using var fight = new Skirmish("{ roller: [4, 0], face: left, patrol: false }");
        var shell = (RollingHeath)fight.Enemy.health;
        fight.Game.Expect(() => fight.State == EnemyStates.Rolling, "a roll");

        fight.Hit(100, Vector3.UnitX);
        Assert.Equal(shell.hp, shell.currentHp);
        Assert.Single(Skirmish.Pooled<ImmuneFloatingText>());

        // A shaking platform cuts the roll short.
        fight.Enemy.OnShake(0, default);
        // The same hit that did nothing during the roll now kills.
        fight.Hit(100, Vector3.UnitX);
        Assert.Equal(1, fight.Deaths);
    }

    // Only a hero who leaves the range marks where the gun's sweep will begin: the end of a volley does not.
    [Fact]
    public void AGunRemembersWhereTheHeroLeftItsRangeAndNothingElse()
    {
        using var fight = new Skirmish("{ gunner: [4, 0], face: left, patrol: false }");
        var target = ((RangerEnemy)fight.Enemy).target;
        fight.Game.Expect(() => Skirmish.Pooled<ProjectileLine>().Count > 0, "an aim line");
        fight.Game.Expect(() => Skirmish.Pooled<ProjectileLine>().Count == 0, "the volley to end", 10);
        // Zero means that no place has been marked yet, although a whole volley has come and gone.
        Assert.Equal(Vector3.Zero, target.LastPosition);

        // Moved straight out of range, so that the gun loses the hero within the next two frames.
        fight.Game.Hero.transform.Position = new Vector3(-60, 0, 0);
        fight.Game.Step(2);
        Assert.NotEqual(Vector3.Zero, target.LastPosition);
    }

    [Fact]
    public void AGunTakesANewAimLineWhenThePoolIsCleared()
    {
        using var fight = new Skirmish("{ gunner: [4, 0], face: left, patrol: false }");
        fight.Game.Expect(() => Skirmish.Pooled<ProjectileLine>().Count > 0, "an aim line");

        // Clearing takes the line back while the gun is still aiming with it.
        LazyPooling.Instance.Clear();
        var anothers = LazyPooling.Instance.Get<ProjectileLine>()!;
        fight.Game.Step();
        // One line for the test and one for the gun. A gun that clung to its old line would leave
        // only one in use.
        Assert.Equal(2, Skirmish.Pooled<ProjectileLine>().Count);

        fight.Hit(100, null);
        // The dying gun may give back only its own line, not the one that the test holds.
        Assert.Equal(anothers, Assert.Single(Skirmish.Pooled<ProjectileLine>()));
    }

    /// <summary>
    /// The hero needs a moment to touch the ground, and aims or attacks before that would start
    /// from an unsettled place.
    /// </summary>
    private static void Settle(Skirmish fight) =>
        fight.Game.Expect(
            () => Assets.playerStatus.currentPlaceType == PlaceType.Ground,
            "the hero to stand"
        );
}
