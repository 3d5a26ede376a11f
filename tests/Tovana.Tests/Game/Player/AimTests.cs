using Tovana.Content.Audio;
using Tovana.Game.Core.Audio;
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

    [Fact]
    public void EachPressSlowsTimeWithATakeOfItsOwnAmongSeveral()
    {
        using var game = Driver.InArena("{ height: 30, hero: [0, 0] }");
        var takes = Sounds.Named("SlowDown");
        List<int> heard = [];
        for (var press = 0; press < 8; press++)
        {
            game.Drag(Vector2.UnitY);
            game.Step();
            var slowing = game.World.Soundscape.Voices.ToArray().Single(voice => !voice.IsOneShot);
            heard.Add(Array.IndexOf(takes, slowing.Clip));
            game.Run(0.2f);
            game.Release();
            game.Run(2);
        }

        Assert.DoesNotContain(-1, heard);
        Assert.True(heard.Distinct().Count() >= 3, $"takes heard: {string.Join(' ', heard)}");
    }

    [Fact]
    public void APressIsAMomentWithWhatSoundsInItsFrameLeadingItOrLedByIt()
    {
        using var game = Driver.InArena("{ height: 30, hero: [0, 0] }");
        game.Run(3);

        // The hero lands as the player presses: the louder landing leads and the press is heard under it, so that
        // the two do not stack.
        SoundManager.Instance.PlaySfx(Sfx.HeroLanding);
        game.Drag(Vector2.UnitY);
        game.Step();
        Assert.Equal(["HeroLanding leads", "SlowDown under it"], Moment());
        game.Release();
        game.Run(4);

        // A gunner fires as the player presses, as loud and first: the hero's own sound leads all the same.
        SoundManager.Instance.PlaySfx(Sfx.LaserBulletShoot);
        game.Drag(Vector2.UnitY);
        game.Step();
        Assert.Equal(["LaserBulletShoot under it", "SlowDown leads"], Moment());

        // Let go, the press is cut off and leaves the shot whole again.
        game.Release();
        Assert.Equal(["LaserBulletShoot leads"], Moment());

        // The cues of the moment; the aim's hum beneath it is a bed.
        string[] Moment() =>
            [
                .. game
                    .World.Soundscape.Voices.ToArray()
                    .Where(voice => Mix.Cues.Contains(voice.Clip.Name))
                    .Select(voice => $"{voice.Clip.Name} {(voice.IsLayer ? "under it" : "leads")}"),
            ];
    }
}
