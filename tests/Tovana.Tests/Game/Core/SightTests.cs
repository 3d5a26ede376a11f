using Tovana.Content.Ui;
using Tovana.Engine.Cameras;
using Tovana.Engine.Physics;
using Tovana.Game.Core.Damage;
using Tovana.Game.Elements.Traps;
using Tovana.Game.Enemies;
using Tovana.Playtest;
using static Tovana.Tests.Game.Ui.ScreenFixtures;

namespace Tovana.Tests.Game.Core;

/// <summary>What the camera shows is in sight, band or no band: it can be aimed at and heard.</summary>
public sealed class SightTests
{
    // A tall room: from its floor, the camera shows what stands high up under the top band of the screen.
    [Theory]
    [InlineData("{ flyer: [4, 29.5], unaware: true, patrol: false }")]
    [InlineData("{ turret: [-4, 31], on: ceiling }")]
    public void WhatStandsUnderTheTopBandIsStruckWhenAimedAt(string element)
    {
        using var game = Driver.InArena(
            $$"""
            height: 60
            hero: [0, 0]
            elements:
              - platform: [-7, 31, -1, 33]
              - {{element}}
              - { walker: [8, 0], unaware: true, patrol: false }
            """
        );
        game.Run(1);
        var target = Target(game);
        var camera = Camera.Main;
        var (low, high) = (target.Bounds.Min, target.Bounds.Max);
        Assert.InRange(camera.WorldToScreen(high).Y, 0, camera.WorldToScreen(low).Y);
        Assert.InRange(camera.WorldToScreen(low).Y, 0, Layout.PlayTop);

        var blows = Heard(Channels.event_DealDamage);
        game.AimAt(target.Bounds.Center);
        game.Run(1);

        Assert.Contains(blows, (DamageableInfo blow) => blow.damageCollider == target);
    }

    private static Collider Target(Driver game) =>
        game.World.Scene.Active<Turret>().ToList() is [var turret]
            ? turret.Node.Get<Collider>()
            : game.World.Scene.Active<Enemy>().ToList().MaxBy(enemy => enemy.Node.Position.Y)!.mainCollider;
}
