/*
 * Puts two gunners at equal distances from the hero so that both aim at once, then checks that
 * killing one silences only that one. A whine belongs to a gunner through the scene tree: Whine
 * searches the soundscape for the aiming clip whose source sits on the gunner's node or beneath
 * it. The test picks its victim by that voice, kills it through the damage channel, and looks the
 * survivor's voice up afresh.
 */
using Tovana.Engine.Audio;
using Tovana.Game.Core.Damage;
using Tovana.Game.Enemies;
using Tovana.Game.Enemies.Rangers;

namespace Tovana.Tests.Game.Enemies;

public sealed class EnemyVoiceTests
{
    // Two gunners see the hero in the same frame and take aim together. Cutting one down stops its own whine only:
    // the other's is its warning that it is about to fire.
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void CuttingDownOneOfTwoGunnersAimingTogetherLeavesTheOthersWhine(int fps)
    {
        using var fight = new Skirmish(
            "{ gunner: [-7, 0], face: right, patrol: false }, { gunner: [7, 0], face: left, patrol: false }",
            "[0, 0]"
        );
        fight.Game.FrameTime = 1f / fps;
        var gunners = fight.Game.Stage.Node.FindAllInChildren<RangerEnemy>().ToArray();
        Assert.Equal(2, gunners.Length);
        fight.Game.Expect(
            () => gunners.All(gunner => Whines(fight, gunner)),
            "each gunner to whine as it takes aim",
            10
        );

        // Both voices exist here, since the wait above ended only once both gunners whined; the
        // victim is the one whose voice has the lower id.
        var first = gunners.MinBy(gunner => Whine(fight, gunner)!.Value.Id)!;
        var other = gunners.Single(gunner => gunner != first);
        Channels.event_DealDamage.Raise(
            new DamageableInfo { damage = 100000, damageCollider = first.mainCollider }
        );
        fight.Game.Step();

        Assert.True(first.health.isDie);
        Assert.True(Aims(other), "the other gunner is still aiming");
        Assert.True(Whines(fight, other), "the other gunner's whine goes on");
        var whine = Whine(fight, other)!.Value;
        // A voice that is still listed could have been turned down, so its gain must be the full
        // product of its own volume and its source's.
        Assert.Equal(whine.Volume * whine.Source.Volume, whine.Gain);
    }

    private static bool Aims(RangerEnemy gunner) => gunner.target.Node.Active;

    private static bool Whines(Skirmish fight, Enemy gunner) => Whine(fight, gunner) is not null;

    private static Voice? Whine(Skirmish fight, Enemy gunner)
    {
        foreach (var voice in fight.Game.World.Soundscape.Voices)
            if (
                voice.Clip.Name == "RangerAim"
                && gunner.Node.SelfAndDescendants().Contains(voice.Source.Node)
            )
                return voice;
        return null;
    }
}
