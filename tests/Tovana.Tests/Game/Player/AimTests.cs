using Tovana.Playtest;

namespace Tovana.Tests.Game.Player;

public sealed class AimTests
{
    [Fact]
    public void EachTargetIsLostBeforeTheNextIsFoundAndOneOnTheHerosSpotComesFirst()
    {
        using var game = Driver.InArena("{ height: 30, hero: [0, 0] }");
        Bumper.Beside(game, "left", new(-6, 2));
        Bumper.Beside(game, "right", new(6, 2));
        List<string> heard = [];
        Channels.event_StartDetectTarget.Subscribe(
            game.Hero,
            it => heard.Add($"+{it.targetCollider.Node.Name}")
        );
        Channels.event_EndDetectTarget.Subscribe(
            game.Hero,
            it => heard.Add($"-{it.targetCollider.Node.Name}")
        );
        Channels.event_FinishAim.Subscribe(game.Hero, () => heard.Add("release"));

        foreach (var aim in new Vector2[] { new(-3, 1), new(3, 1), new(0, 1), new(3, 1) })
        {
            game.Drag(aim);
            game.Step(3);
        }
        Bumper.Beside(game, "behind", new(-1, 0));
        game.Step(3);
        game.Release();

        Assert.Equal("+left -left +right -right +right -right +behind release", string.Join(' ', heard));
    }
}
