/*
 * Checks how an enemy takes a hit: cut in two, thrown as a ragdoll, dropped from a ledge, or
 * staggered and back on its feet. Each test places its enemies through a Skirmish, which strikes
 * with the hero's blade or deals a plain hit and counts deaths. The tests that end in a death
 * share AssertDiedOnce, which also lets the body come to rest before its pieces or bones are
 * looked at.
 */
using Tovana.Engine.Behaviours;
using Tovana.Engine.Physics;
using Tovana.Game.AI.Enemies;
using Tovana.Game.Core.Damage;
using Tovana.Game.Elements.Cutting;
using Tovana.Game.Enemies.Grenadiers;

namespace Tovana.Tests.Game.Enemies;

public sealed class EnemyDeathTests
{
    private const string Ledge = "platform: [-10, 6, 2, 7]";

    [Fact]
    public void TheBladeCutsTheBodyInTwo()
    {
        using var fight = new Skirmish("{ walker: [-1, 0], patrol: false }");

        fight.Strike();

        AssertDiedOnce(fight);
        Assert.True(CutMeshManager.Instance.meshContainer.Children.Count >= 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnyOtherKillingHitLeavesARagdollThrownItsWay(bool hasDirection)
    {
        using var fight = new Skirmish("{ walker: [0, 0], patrol: false }");

        fight.Hit(100, hasDirection ? Vector3.UnitX : null);
        // Hits a body that is already dead, which must not count as another death.
        fight.Hit(100, null);

        AssertDiedOnce(fight);
        var hips = fight.Enemy.ragdollController.rootRagdollRigidbody.Node.Position;
        Assert.InRange(hips.Y, 0, 1.1f);
        // Only a hit with a direction may carry the hips more than 2 to the right; without one the
        // body drops near its place.
        Assert.Equal(hasDirection, hips.X > 2);
    }

    [Fact]
    public void KnockedOffALedgeItDiesBelowAndHurtsWhatItLandsOn()
    {
        // The walker stands 0.8 from the ledge's right end, and the grenadier waits on the ground
        // just beyond it, where the body comes down.
        using var fight = new Skirmish(
            $"{Ledge}, {{ walker: [1.2, 7], patrol: false, rank: 2 }}, {{ grenadier: [4.6, 0], patrol: false, rank: 2 }}",
            hero: "[-2, 7]"
        );
        var below = fight.Game.Stage.Node.GetInChildren<GrenadeEnemy>();

        fight.Strike();

        AssertDiedOnce(fight);
        // The fall costs the one below as much health as the faller had when whole.
        Assert.Equal(below.profile.hp - fight.Enemy.profile.hp, below.health.currentHp);
    }

    [Fact]
    public void ItStaggersOnAShatteringPlatformAndGoesDownWithIt()
    {
        using var fight = new Skirmish("shattering: [-2, 6, 10, 7], { walker: [8, 7], patrol: false }");

        // The hero lands on the underside of the platform, 8 away from the walker, so the stagger
        // comes from the platform and not from a blow.
        fight.Game.AimAt(new Vector3(0, 6, 0));
        fight.Game.Expect(() => fight.State == EnemyStates.Stagger, "a stagger");
        fight.Game.Expect(() => !fight.Enemy.IsAlive(), "the platform to break");

        AssertDiedOnce(fight);
    }

    [Theory]
    [InlineData("walker", 0)]
    [InlineData("flyer", 2)]
    public void ASurvivorRecoversFromAHitAndFromALift(string kind, float height)
    {
        // Rank 3 gives enough health to live through a strike of 35.
        using var fight = new Skirmish($"{{ {kind}: [-1, {height}], patrol: false, rank: 3 }}");

        fight.Strike();
        Assert.Equal(fight.Enemy.profile.hp - 35, fight.Enemy.health.currentHp);
        fight.Game.Expect(() => !fight.Enemy.isHitting, "it to recover", 2);

        fight.Enemy.LiftToPosition(fight.Enemy.transform.Position + Vector3.UnitY * 0.5f, 0.2f);
        fight.Game.Run(0.5f);
        fight.Enemy.ReleaseFromLift();
        fight.Game.Run(1);
        Assert.True(fight.Enemy.Node.Get<BehaviourTree>().IsActive);
        // A flyer bobs in the air and is allowed 1.5; a walker must be back on the floor.
        Assert.Equal(height, fight.Enemy.transform.Position.Y, height > 0 ? 1.5f : 0.05f);
        // The visible body must have come back with the enemy and not stayed where the hit or the
        // lift left it.
        Assert.True(
            fight
                .Enemy.GetPosition()
                .DistanceTo(fight.Enemy.Node.Descendant(height > 0 ? "Body" : "Hips").Position) < 1.5f
        );
    }

    [Fact]
    public void ABlowThatIsCutShortHurtsNobodyAfterwards()
    {
        using var fight = new Skirmish("{ walker: [-1, 0], face: left, patrol: false, rank: 2 }");
        var blow = fight.Enemy.Node.GetInChildren<DamageCollider>().Node.Get<Collider>();
        fight.Game.Expect(() => blow.Enabled, "the blow");

        fight.Hit(1, Vector3.UnitX);

        // Checked with no frame in between: the hit itself has to switch the blow off.
        Assert.False(blow.Enabled);
    }

    private static void AssertDiedOnce(Skirmish fight)
    {
        // Three seconds leave room for a late second death to show up in the count.
        fight.Game.Run(3);
        Assert.False(fight.Enemy.IsAlive());
        Assert.Equal(1, fight.Deaths);
    }
}
