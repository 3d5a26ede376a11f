/*
 * Checks two ways to go grey: the mesh and image effects, switched by a pair of event channels,
 * and the health bars over a lost fight. The first test drives the effects by hand in a bare
 * world, and the second plays a death and a revive through the driver.
 */
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Engine.Widgets;
using Tovana.Game.Core.HitPoints;
using Tovana.Game.Core.Looks;
using Tovana.Playtest;

namespace Tovana.Tests.Game.Core;

public class GrayscaleTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.6f)]
    public void MeshesAndImagesFadeInRealTimeAndGetTheirOwnLookBackAtOnce(float own)
    {
        using var world = new World(1);
        var (on, off) = (new EventChannel(), new EventChannel());
        var scenery = new SceneObject("Scenery");
        var material = new Material { Grayscale = own };
        var cube = MeshBuilder.Make(mesh => mesh.Box(1, 1, 1));
        scenery.AddChild("Rock").Add(new MeshRenderer { Mesh = cube, Material = material });
        var sign = scenery.AddChild("Sign").Add(new Image { Grayscale = own });
        scenery.Add(new MeshGrayscaleEffect { activeGameEvents = [on], inActiveGameEvents = [off] });
        scenery.Add(new SpritesGrayscaleEffect { activeGameEvents = [on], inActiveGameEvents = [off] });
        world.Scene.Spawn(scenery);
        // At a tenth of the speed, three real seconds are only 0.3 of game time, so a fade that
        // followed the game clock would fall behind.
        world.Clock.Scale = 0.1f;

        on.Raise();
        AssertGreyAfter(3, 1);
        on.Raise();
        // The fade takes two seconds and starts from the object's own grey, so one second gets
        // halfway: 0.6 gives 0.8.
        AssertGreyAfter(1, (own + 1) / 2);
        off.Raise();
        // Zero seconds means no step at all: the old look must be back as soon as the event is
        // raised.
        AssertGreyAfter(0, own);
        AssertGreyAfter(1, own);

        // The material outlives the scenery, so it would show if a destroyed effect still answered
        // the event.
        scenery.Destroy();
        on.Raise();
        AssertGreyAfter(1, own);

        void AssertGreyAfter(int seconds, float grey)
        {
            for (var frame = 0; frame < seconds * 50; frame++)
                world.Step(0.02f);
            Assert.Equal(grey, material.Grayscale, 0.01f);
            Assert.Equal(grey, sign.Grayscale, 0.01f);
        }
    }

    // The arena goes grey through the camera; the bars that float over it go grey with it, and come back with a
    // revive. The hero's own goes with its death.
    [Fact]
    public void TheBarsOverALostFightFadeToGreyAndRevive()
    {
        using var game = Driver.InArena(
            "{ height: 30, hero: [-6, 0], elements: [{ walker: [6, 0], patrol: false }] }"
        );
        var heroBar = game.Hero.Node.GetInChildren<HealthBar>();
        var bars = game.Stage.Node.FindAllInChildren<HealthBar>().Where(bar => bar != heroBar).ToList();
        var images = bars.SelectMany(bar => bar.Node.FindAllInChildren<Image>()).ToList();

        game.Hero.Node.GetInChildren<Health>().SetDieInstantly();
        game.Run(0.5f);
        Assert.False(heroBar.Node.IsActiveInScene);
        // Neither end of the range is allowed, which tells a fade from a jump.
        Assert.All(images, image => Assert.InRange(image.Grayscale, 0.05f, 0.95f));
        game.Run(2);
        // Assert.All also passes on an empty list, so this makes sure there was a bar to look at.
        Assert.Single(bars);
        Assert.All(images, image => Assert.Equal(1, image.Grayscale));

        game.Click("Revive");
        game.Expect(() => game.Hero.IsAlive() && game.CanAim, "the new hero");
        // Gathered afresh, so that the new hero's bar is checked as well.
        Assert.All(
            game.Stage.Node.FindAllInChildren<HealthBar>()
                .SelectMany(bar => bar.Node.FindAllInChildren<Image>()),
            image => Assert.Equal(0, image.Grayscale)
        );
    }
}
