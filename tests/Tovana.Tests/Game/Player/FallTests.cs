/*
 * Lets the hero cling to walls and ceilings until its time runs out, and stand on floors that may
 * give way, then checks the fall and the landing. Both tests steer with an aim, wait by the hero's
 * cling time and read its place from the shared player status.
 */
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Places;
using Tovana.Game.Player.Fall;
using Tovana.Playtest;

namespace Tovana.Tests.Game.Player;

public sealed class FallTests
{
    private static PlaceType Place => Assets.playerStatus.currentPlaceType;

    [Theory]
    [InlineData("height: 30", 1, 1, "W_slide_1 W_slide_2 W_slide_3")]
    [InlineData("height: 30", 1, 0.4f, "C_burnOut_2")]
    [InlineData(
        "height: 30, elements: [platform: [8, 5, 10, 20]]",
        1,
        1.6f,
        "W_slide_1 W_slide_2 W_slide_3 C_burnOut_2"
    )]
    [InlineData("height: 12", 0, 1, "C_burnOut_1 C_burnOut_2 C_burnOut_3")]
    [InlineData("height: 30", 1, 0, "")]
    public void AClingRunsOutAndEndsOnTheGround(string arena, float x, float y, string states)
    {
        using var game = Driver.InArena($"{{ hero: [0, 0], {arena} }}");
        var animation = game.Hero.Node.Get<AnimationController>();
        game.Aim(new(x, y));
        game.Expect(() => Place is PlaceType.Wall or PlaceType.Ceil, "a cling");
        var spot = game.Hero.transform.Position;
        // Stops 0.7 seconds before the cling runs out: the hero must not have moved yet, and the
        // bar must show just that remainder as a share of the whole.
        game.Run(Vars.stat_ClingTime.Value - 0.7f);
        Assert.Equal(spot, game.Hero.transform.Position);
        var bar = game.World.Scene.Active<ClingTimer>().ToList().Single().image;
        Assert.True(bar.Enabled);
        Assert.Equal(0.7f / Vars.stat_ClingTime.Value, bar.Fill, 0.03f);
        List<string?> played = [];
        game.FrameEnded += () => played.Add(animation.currentAnimationState);

        game.Expect(() => Place == PlaceType.Ground, "the fall", 2.5f);

        // The first distinct state is the pose held while clinging, so it is skipped. A prefix is
        // compared because the landing's own state follows the listed ones.
        Assert.StartsWith(states, string.Join(' ', played.Distinct().Skip(1)));
        Assert.Equal("G_lightLanding", played[^1]);
        Assert.Equal(0, game.Hero.transform.Position.Y, 0.02f);
    }

    [Theory]
    [InlineData("platform", 21, 21)]
    [InlineData("shattering", 21, 0)]
    [InlineData("shattering", 19, 0)]
    public void OnlyAShatteringFloorGivesWayAndOnlyADeepFallJolts(string kind, float top, float restsAt)
    {
        using var game = Driver.InArena(
            $"{{ height: 45, hero: [0, {top}], elements: [{kind}: [-3, {top - 1}, 3, {top}]] }}"
        );
        game.Aim(Vector2.UnitY);
        game.Run(Vars.stat_ClingTime.Value + 2);
        var jolts = 0;
        // Subscribed only now, so that pulses from the jump before do not count. A drop from 21 to
        // 0 must jolt once, one from 19 not at all.
        VibrateManager.Instance.Pulsed += _ => jolts++;

        game.Run(1.5f);

        Assert.Equal(PlaceType.Ground, Place);
        Assert.Equal(restsAt, game.Hero.transform.Position.Y, 0.02f);
        Assert.Equal(top - restsAt >= 20 ? 1 : 0, jolts);
    }
}
