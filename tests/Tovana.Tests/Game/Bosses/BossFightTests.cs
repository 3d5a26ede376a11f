/*
 * Plays whole boss fights in a simulated game and checks the rules a player would notice: the
 * choice of attacks, aim, posture, shields, movement and cleaning up after death or a stun. A test
 * opens an arena, waits for the fight to begin, then runs the game until a condition holds or for
 * a set time. Hits on the boss are mostly raised straight on the damage channel. The state of the
 * fight is read from static assets, variables and channels as well as from the game, so a game
 * must be open before they are used.
 */
using Tovana.Engine.Cameras;
using Tovana.Engine.Graphics;
using Tovana.Engine.Input;
using Tovana.Game.AI.Bosses;
using Tovana.Game.Bosses;
using Tovana.Game.Bosses.Attacks;
using Tovana.Game.Bosses.Profiles;
using Tovana.Game.Core.Cameras;
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Elements.Lasers;
using Tovana.Game.Elements.Projectiles;
using Tovana.Game.Ui;
using Tovana.Playtest;
using Tovana.Playtest.Bosses;
using static Tovana.Tests.Game.Ui.ScreenFixtures;

namespace Tovana.Tests.Game.Bosses;

public class BossFightTests
{
    public static TheoryData<int> Arenas => [.. BossBout.Arenas];

    [Theory]
    [MemberData(nameof(Arenas))]
    public void A_hero_who_does_nothing_loses(int arena)
    {
        // The ordinary stats are used here, not those of Sturdy, because the hero has to be able
        // to fall.
        using var game = BossBout.Open(arena).AwaitFight();

        game.Expect(() => !game.Hero.IsAlive(), "the hero to fall", seconds: 120);

        Assert.True(game.Boss.IsAlive());
        Assert.Empty(game.World.Journal.Errors);
    }

    [Theory]
    [InlineData(18)]
    [InlineData(24)]
    [InlineData(30)]
    [InlineData(36)]
    public void Every_attack_is_used_and_none_three_times_running(int arena)
    {
        using var game = Sturdy(arena);
        var status = Assets.bossStatus;
        var order = "";

        // Waiting for both the start and the end counts each attack once, however many frames it
        // lasts.
        for (var i = 0; i < 12; i++)
        {
            game.Expect(() => status.isAttacking, "an attack");
            order += status.currentAttackId;
            game.Expect(() => !status.isAttacking, "its end");
        }

        // The pattern compares single characters, so it relies on ids of one digit: 1221 passes
        // and 1222 does not.
        Assert.DoesNotMatch(@"(.)\1\1", order);
        Assert.Empty(game.World.Journal.Errors);
    }

    // All but the first boss, which turns to where it aims, aim from the side they were made to face.
    [Theory]
    [InlineData(12)]
    [InlineData(18)]
    [InlineData(24)]
    [InlineData(30)]
    [InlineData(36)]
    public void A_boss_aims_at_a_hero_behind_it_without_turning_round(int arena)
    {
        using var game = Sturdy(arena);
        var (status, facing) = (Assets.bossStatus, game.Boss.Node.GetInChildren<BossFacing>());
        // The bosses here face left, so six units to the right puts the hero behind them.
        game.Hero.transform.Position = game.Boss.transform.Position + new Vector3(6, 0.5f, 0);

        game.Expect(() => status.isAttacking, "an attack", 30);
        game.Run(0.3f);
        // If the hero had drifted to the front by now, the check below would prove nothing.
        Assert.True(game.Hero.center.Position.X > game.Boss.center.Position.X);
        // The loop steps the game in its own header and stops with the attack, or after 120 frames
        // if that is a long one. A right vector that stays close to -1 means the body has not
        // begun to turn.
        for (var frames = 0; status.isAttacking && frames < 120; frames++, game.Step())
            Assert.InRange(facing.transform.Right.X, -1, -0.99f);
    }

    /// <summary>
    /// Posture breaks after as many plain hits as the profile's coefficient, and the loop lands one
    /// more. With a coefficient of 3 that makes four hits, of which the fourth does double damage.
    /// </summary>
    [Fact]
    public void A_broken_posture_stuns_for_its_time_and_makes_the_next_hits_count_double()
    {
        using var game = Sturdy(6);
        var (status, posture) = (Assets.bossStatus, game.Boss.profile.bossPostureProfile);
        // Listening has to begin before the first hit, since the list is compared from its start.
        var hits = Heard(Channels.event_BossTakeDamage);
        var plain = Vars.stat_Damage.Value;

        for (var i = 0; i <= posture.coefficient; i++)
            Hit(game, plain);
        // No frame is run between the hits, so this is also the time at which the posture broke.
        var stunnedAt = game.World.Clock.Time;

        Assert.Equal(
            [.. Enumerable.Repeat(plain, posture.coefficient), plain * 2],
            hits.Select(hit => hit.damage)
        );
        // Progress is back at zero even after the extra hit, so hits during the stun do not fill
        // it again.
        Assert.Equal(0, status.postureProgress);
        game.Expect(() => game.BossState == BossStates.Recover, "it to get up");
        game.Expect(() => !status.isPostureBreak, "the stun to end");
        // The upper bound leaves a second because the stun's end is only looked for once the boss
        // is getting up.
        Assert.InRange(game.World.Clock.Time - stunnedAt, posture.stunDuration, posture.stunDuration + 1);
        game.Expect(() => status.isAttacking, "it to fight on");
    }

    [Theory]
    [InlineData(12)]
    [InlineData(18)]
    public void A_boss_between_attacks_reels_the_way_that_it_is_pushed(int arena)
    {
        using var game = Sturdy(arena);
        var trunk = game.Boss.ragdollController.rootRagdollRigidbody.Node;
        // Waiting for a stride makes sure that the boss is between attacks when the blow lands.
        game.Expect(() => game.BossState == BossStates.Move, "a stride");
        game.Run(0.26f);
        var before = trunk.Position.X;

        Hit(game, 1);
        game.Step(2);

        Assert.StartsWith("hit_", game.BossState, StringComparison.Ordinal);
        // Hit pushes towards positive X, so the trunk must have moved that way two frames later.
        Assert.True(trunk.Position.X > before);
    }

    // A blow that kills without cutting is still felt: the boss cries out as its body is thrown.
    [Theory]
    [InlineData(12)]
    [InlineData(24)]
    public void A_killing_blow_that_does_not_cut_makes_the_boss_cry_out(int arena)
    {
        using var game = Sturdy(arena);
        // Either kind of cry will do, so the heavy and light clips are put in one set.
        var cries = game.Boss.heavyPainSfx.Concat(game.Boss.lightPainSfx).ToHashSet();
        // With one point of health left, the weakest possible blow kills.
        Assets.bossStatus.currentHp = 1;

        Hit(game, 1);
        Assert.False(game.Boss.IsAlive());

        Assert.True(
            game.RunUntil(
                () =>
                    Array.Exists(game.World.Soundscape.Voices.ToArray(), voice => cries.Contains(voice.Clip)),
                1
            )
        );
    }

    // The warning shows the way the beam was aimed, and holds still while the body settles.
    [Theory]
    [InlineData(18)]
    [InlineData(36)]
    public void A_lasers_warning_line_holds_its_direction(int arena)
    {
        using var game = Sturdy(arena);
        // The pool is asked again on each call, because lines are taken and returned as the attack
        // goes on. The node's name tells warnings from other lines of the same type.
        List<LineRenderer> Warnings() =>
            [
                .. LazyPooling
                    .Instance.InUse.OfType<ProjectileLine>()
                    .Where(line => line.Node.Name == "Warning line")
                    .Select(line => line.Node.Get<LineRenderer>()),
            ];
        game.Expect(() => Warnings().Count > 0, "a warning", 40);
        var first = Warnings().ConvertAll(Heading);

        // The lines are paired with the first ones by their place in the list, and Zip stops at
        // the shorter list, so a line that has already gone is not compared.
        for (var frames = 0; frames < 20 && Warnings().Count > 0; frames++, game.Step())
            Assert.All(
                Warnings().ConvertAll(Heading).Zip(first),
                pair => Assert.InRange(pair.First.AngleTo(pair.Second), 0, 0.01f)
            );

        static Vector3 Heading(LineRenderer line) => line.Points[1] - line.Points[0];
    }

    // However long the frames, a stride ends on its mark: past it, the boss would leave its box and stand still.
    [Theory]
    [InlineData(12, 60)]
    [InlineData(36, 60)]
    [InlineData(36, 30)]
    [InlineData(24, 10)]
    [InlineData(36, 10)]
    public void A_boss_strides_about_its_box_and_never_leaves_it(int arena, int framesPerSecond)
    {
        using var game = Sturdy(arena);
        game.FrameTime = 1f / framesPerSecond;
        var (boss, box) = (game.Boss, (BossRandomMoveProfile)game.Boss.profile.bossMoveProfile);
        // The thousandth added to each half side allows for rounding when a stride ends exactly on
        // the edge.
        var half = new Vector2(box.width, box.height) / 2 + new Vector2(0.001f);
        var moving = 0f;
        // The position is checked after every frame and not only at the end, so a boss that leaves
        // the box and comes back is caught too.
        game.FrameEnded += () =>
        {
            var off = Vector2.Abs(boss.transform.Position.XY - boss.initPosition.XY);
            Assert.True(off.X <= half.X && off.Y <= half.Y, $"{off} out of {half}");
            moving += game.BossState == BossStates.Move ? game.FrameTime : 0;
        };

        game.Run(40);

        // A boss that never moved would pass the check above, so it must also have spent more than
        // a second striding.
        Assert.True(moving > 1, $"the boss strode for {moving} s");
    }

    // A player at 30 frames a second once faced an aim that closed on the hero a fifth faster than at 144.
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_guns_aim_swings_after_the_hero_as_fast_at_every_frame_rate(int framesPerSecond)
    {
        const float Seconds = 1 / 3f;
        using var game = Sturdy(BossBout.Arenas[0]);
        game.FrameTime = 1f / framesPerSecond;
        var (hero, gun) = (game.Hero, ((IBossRanger)game.Boss).GetRangerController(1));
        var (aim, start) = (gun.rangerTarget, game.Boss.center);
        var speed = ((BossAimedProfile)game.Boss.profile.bossAttackProfiles[0]).targetLerpSpeed;

        // Aimed at the hero on the ledge above, then left behind by a hero back on the floor.
        hero.transform.Position = new Vector3(-7.5f, 13.5f, 0);
        // The hero is moved only once the aim is following, so that the gap measured next is one
        // the aim is already closing.
        game.Expect(() => aim.IsFollowing, "the aim", 30);
        hero.transform.Position = new Vector3(-7.5f, 0, 0);
        var before = Behind();
        game.Run(Seconds);

        // Each sixtieth of a second leaves 1 - speed / 60 of the angle. A third of a second is 20
        // such steps, so a speed of 6 would leave 0.9 to the power 20, about 0.12. The frame rate
        // has no part in this, so 10 long frames and 48 short ones must agree.
        var expected = before * MathF.Pow(1 - speed / 60, Seconds * 60);
        Assert.True(aim.IsFollowing);
        Assert.InRange(Behind(), expected * 0.95f, expected * 1.05f);

        // The gap is the angle seen from the boss's centre between the aim and the hero, so their
        // distances from the boss do not matter.
        float Behind() =>
            (aim.transform.Position - start.Position with { Z = 0 }).AngleTo(
                hero.center.Position - start.Position with { Z = 0 }
            );
    }

    // A gun fires a moment into its clip, just before the recoil kicks it back. At 33 or 144 frames a second the frame
    // that passed that moment once showed the gun already on its way back, and the bailiff's bolts left from two units
    // nearer its body: a player at those rates met another fight.
    public static TheoryData<int, int> GunsAndRates =>
        new()
        {
            { 6, 30 },
            { 6, 60 },
            { 6, 144 },
            { 6, 33 },
            { 12, 30 },
            { 12, 144 },
            { 12, 33 },
        };

    [Theory]
    [MemberData(nameof(GunsAndRates))]
    public void A_guns_shots_leave_the_muzzle_as_it_stood_at_the_shot_at_every_frame_rate(
        int arena,
        int framesPerSecond
    )
    {
        using var game = Sturdy(arena);
        game.FrameTime = 1f / framesPerSecond;
        var gun = ((IBossRanger)game.Boss).GetRangerController(1);
        var (muzzle, start) = (Vector2.Zero, (Vector2?)null);
        game.FrameEnded += Watch;
        game.Expect(() => start is not null, "the first shot", 30);

        Assert.InRange(Vector2.Distance(start!.Value, muzzle), 0, 0.05f);

        // The muzzle holds still while the clip comes up to the shot.
        void Watch()
        {
            // In the frame where shots first appear their mean position is taken and the muzzle is
            // left alone, so it still holds the tip from the frame before, ahead of the recoil.
            // The mean makes a volley count as one shot, and the pattern needs at least one, so
            // the division is never by zero.
            if (start is null && game.World.Scene.Active<StraightShot>().ToList() is [_, ..] shots)
                start =
                    shots.Aggregate(Vector2.Zero, (sum, shot) => sum + shot.Node.Position.XY) / shots.Count;
            else
                muzzle = gun.gunDirection.GetTipPosition().XY;
        }
    }

    [Fact]
    public void A_timed_shield_rises_at_low_health_softens_hits_and_comes_back()
    {
        using var game = Sturdy(18);
        var (shield, profile) = (game.Boss.bossShield, game.Boss.profile);
        // A scratch must not raise the shield, even given eight seconds.
        Hit(game, 1);
        Assert.False(game.RunUntil(() => shield.isActive, 8));

        // This takes six tenths of full health. With 1000 health, 399 would be left after both
        // hits.
        Hit(game, profile.hp * 6 / 10);
        game.Expect(() => shield.isActive, "the shield");
        Hit(game, 100);

        // The shield takes a fixed amount off each hit, not a share of it.
        Assert.Equal(100 - profile.bossShieldProfile.damageReduce, Assets.bossStatus.damageableInfo!.damage);
        game.Expect(() => !shield.isActive, "it to break", profile.bossShieldProfile.duration + 0.1f);
        // The shield must stay down until just before the cooldown ends, which shows that it
        // returns by the clock and not at once.
        Assert.False(game.RunUntil(() => shield.isActive, profile.bossShieldProfile.cooldown - 0.1f));
        game.Expect(() => shield.isActive, "it to come back");
    }

    [Fact]
    public void The_orbitank_is_immune_while_it_spins_and_throws_the_hero_back()
    {
        using var game = Sturdy(36);
        game.Expect(() => game.BossState == "spin_aim", "a spin", 30);
        var hits = Heard(Channels.event_BossTakeDamage);

        game.AimAt(game.Boss.center.Position);
        // A blow on an immune boss is still announced on the channel, which is how the test knows
        // that it landed before it checks that no health was lost.
        game.Expect(() => hits.Count > 0, "the blow");
        game.Run(0.4f);

        Assert.Equal(game.Boss.profile.hp, Assets.bossStatus.currentHp);
        // The hero must end up clearly to the left of the boss, thrown back and not merely
        // stopped.
        Assert.True(game.Hero.center.Position.X < game.Boss.center.Position.X - 2.5f);
    }

    [Fact]
    public void A_bullet_sent_back_hurts_the_picket()
    {
        using var game = Sturdy(12);
        var hits = Heard(Channels.event_BossTakeDamage);
        // A bullet counts as near within 7 units of the hero, and null means that none is that
        // close yet.
        LaserBullet? Near() =>
            All<LaserBullet>().Find(bullet => bullet.GetPosition().DistanceTo(game.Hero.center.Position) < 7);
        game.Expect(() => Near() is not null, "a bullet");

        game.AimAt(Near()!.GetPosition());

        // The slash may chain on to the boss, and land before the bullet does.
        game.Expect(() => hits.Exists(hit => hit.normal is null), "it to come home");

        // A missing normal tells the returned bullet from a slash, and the damage must be that of
        // the boss's own first attack.
        Assert.Contains(
            hits,
            hit => hit.damage == game.Boss.profile.bossAttackProfiles[0].damage && hit.normal is null
        );
    }

    /// <summary>
    /// The last value is the number of seconds spent in the state before the blow. The summon is
    /// cut off both early and late, since what is in play changes as the attack goes on.
    /// </summary>
    [Theory]
    [InlineData(6, "gun_aim", 0.3f)]
    [InlineData(18, "laser_aim", 0.9f)]
    [InlineData(18, "laser_attack", 0.2f)]
    [InlineData(24, "laser_attack", 0.2f)]
    [InlineData(30, "summon", 0.7f)]
    [InlineData(30, "summon", 3.1f)]
    [InlineData(36, "laser_attack", 0.2f)]
    [InlineData(36, "spin_aim", 0.2f)]
    public void A_boss_that_dies_in_the_middle_of_an_attack_leaves_nothing_behind(
        int arena,
        string state,
        float into
    )
    {
        using var game = Sturdy(arena);
        game.Expect(() => game.BossState == state, state, 40);
        game.Run(into);

        Hit(game, 10 * game.Boss.profile.hp);
        game.Boss.health.SetDieInstantly();
        game.Run(2);

        AssertNoAttackShows(game);
        // Three more seconds are watched, so that a mark still waiting to appear when the boss
        // died would be caught.
        Assert.False(game.RunUntil(() => All<ProjectileArrow>().Count > 0, 3));
        Assert.False(game.Boss.bossShield.isActive);
    }

    /// <summary>
    /// Only a stun is given here and the boss lives on, so besides cleaning up, the attack must be
    /// able to start again from the beginning.
    /// </summary>
    [Theory]
    [InlineData(18, "laser_attack")]
    [InlineData(30, "summon")]
    [InlineData(36, "laser_aim")]
    public void A_stun_cuts_an_attack_off_and_the_attack_comes_again(int arena, string state)
    {
        using var game = Sturdy(arena);
        game.Expect(() => game.BossState == state, state, 40);
        game.Run(0.2f);

        // One hit worth a full set of plain ones breaks the posture at once: with a coefficient of
        // 5 and a damage of 20, it is 100.
        Hit(game, game.Boss.profile.bossPostureProfile.coefficient * Vars.stat_Damage.Value);
        game.Run(0.5f);

        AssertNoAttackShows(game);
        game.Expect(() => game.BossState == state, "it again", 40);
    }

    [Fact]
    public void The_hard_profile_is_in_place_before_the_boss_reads_it()
    {
        var hard = Tovana.Content.Bosses.BossProfiles.Of("varok").Hard;
        using var game = BossBout.Open(18, BossFightDifficult.Hard).AwaitFight();
        var status = Assets.bossStatus;

        Hit(game, Vars.stat_Damage.Value);
        Assert.Equal(hard.hp, status.hp);
        // One plain hit fills one part in the coefficient, so this fails if the status was set up
        // from the other profile.
        Assert.Equal(1f / hard.bossPostureProfile.coefficient, status.postureProgress, 4);

        // Between the two difficulties' thresholds.
        Hit(game, hard.hp * 35 / 100);
        // No frame has run since the hit, so the test asks whether the shield may rise and not
        // whether it is up.
        Assert.True(game.Boss.bossShield.IsAvailable());
    }

    [Fact]
    public void Every_mortar_marks_a_platform_and_its_grenade_lands_there()
    {
        using var game = Sturdy(30);
        // Arrows and grenades come and go, so their places are gathered over all frames. Sets
        // merge equal positions, and the exact count of four below therefore also needs each mark
        // to hold perfectly still.
        var marks = new HashSet<Vector3>();
        var rests = new HashSet<Vector3>();
        game.FrameEnded += () =>
        {
            // An arrow's last point is the place it marks. Depth is set to zero so that only the
            // place in the plane of play counts.
            marks.UnionWith(
                All<ProjectileArrow>()
                    .Select(arrow => arrow.Node.GetInChildren<LineRenderer>().Points[^1] with { Z = 0 })
            );
            // A grenade whose collider is switched off has stopped flying, so its position is
            // where it came to rest.
            rests.UnionWith(
                All<Grenade>()
                    .Where(grenade => !grenade.GetCollider().Enabled)
                    .Select(lit => lit.GetPosition())
            );
        };

        game.Expect(() => marks.Count == 4, "four marks", 30);
        game.Run(2);

        Assert.All(marks, mark => Assert.Contains(rests, rest => rest.DistanceTo(mark) < 1));
        // The boss must come through its own barrage at full health.
        Assert.Equal(game.Boss.profile.hp, Assets.bossStatus.currentHp);
    }

    [Fact]
    public void The_bombard_opens_with_a_fan_of_buckshot_that_hurts_in_that_attacks_name()
    {
        using var game = Sturdy(30);
        var gun = game.Boss.profile.GetAttackProfile<BossRangerSpreadShotProfile>()!;
        var wounds = Heard(Channels.event_HeroTakeDamage);

        game.Expect(() => All<Projectile>().Count > 0, "the first shot");
        // Pellets are told apart by direction, so two that fly the same way count as one and the
        // fan comes up short.
        Assert.Equal(gun.amount, All<Buckshot>().DistinctBy(pellet => pellet.transform.Right).Count());

        // A wound with another kind of context gives null here and is passed over, so only those
        // from a boss attack are compared by id.
        BossDamageableContext? AttackOf(DamageableInfo wound) => wound.context as BossDamageableContext;
        game.Expect(() => wounds.Exists(wound => AttackOf(wound)?.attackId == gun.id), "a pellet to hit", 40);
        Assert.Equal(gun.damage, wounds[^1].damage);
    }

    [Theory]
    [InlineData(30, false, true)]
    [InlineData(30, true, true)]
    [InlineData(24, false, false)]
    public void The_delete_key_fells_the_bombard_alone(int arena, bool inItsIntro, bool falls)
    {
        // The fight is not awaited as elsewhere, because one case presses the key while the intro
        // is still playing.
        using var game = BossBout.Open(arena);
        game.Expect(() => inItsIntro ? game.BossState == BossStates.Intro : game.CanAim, "the boss");

        game.World.Keyboard.Press(Keyboard.Delete);

        Assert.Equal(falls, game.RunUntil(() => IsShown(PanelName.Win), 10));
        Assert.Empty(game.World.Journal.Errors);
    }

    /// <summary>
    /// The hero gets 5000 health so that long waits do not end in defeat. The stats have to be
    /// changed before the arena opens with them.
    /// </summary>
    private static Driver Sturdy(int arena)
    {
        var stats = BossBout.StatsAt(arena);
        stats.hp = 5000;
        return BossBout.Open(arena, stats: stats).AwaitFight();
    }

    /// <summary>
    /// The damage is raised on the channel as a blow to the boss's main collider pushing right, so
    /// neither the hero's aim nor reach affects the result.
    /// </summary>
    private static void Hit(Driver game, int damage) =>
        Channels.event_DealDamage.Raise(
            new DamageableInfo
            {
                damage = damage,
                damageCollider = game.Boss.mainCollider,
                direction = Vector3.UnitX,
            }
        );

    /// <summary>
    /// The search covers the world that is current, so it is only of use while a test's game is
    /// open.
    /// </summary>
    private static List<T> All<T>()
        where T : class => World.Current.Scene.Active<T>().ToList();

    /// <summary>
    /// Shared by the death and stun tests. It looks for whatever an attack may leave: beams,
    /// warning lines, marks, extra cameras, looping sounds and logged errors.
    /// </summary>
    private static void AssertNoAttackShows(Driver game)
    {
        Assert.Empty(All<BounceLaser>());
        Assert.Empty(All<ProjectileLine>());
        Assert.Empty(All<ProjectileArrow>());
        // Exactly one camera may be active and it must be the main one, so a camera that an attack
        // brought in has to be gone.
        Assert.Same(CameraManager.Instance.mainCamera, Assert.Single(All<VirtualCamera>()));
        // Only looping voices on the boss or its descendants count, since a sound that plays once
        // ends by itself.
        Assert.DoesNotContain(
            game.World.Soundscape.Voices.ToArray(),
            voice => voice.Loops && game.Boss.Node.SelfAndDescendants().Contains(voice.Source.Node)
        );
        Assert.Empty(game.World.Journal.Errors);
    }
}
