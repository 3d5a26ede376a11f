/*
 * Checks the flight predictor against the physics it foretells. The constructor builds a closed
 * arena of platforms and a hero body, then hands both to the shared simulator, which has to know
 * them before it is asked anything. The main test throws the body thousands of times and compares
 * where it lands with the prediction; the others cover starting contacts, a platform set aside,
 * fitting a body onto a side, and the arithmetic of a throw.
 */
using Tovana.Content.Places;
using Tovana.Content.Stages;
using Tovana.Engine.Physics;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.ParabolicMove;
using Tovana.Game.Core.Places;

namespace Tovana.Tests.Game.Core;

public sealed class PredictorTests : IDisposable
{
    /// <summary>
    /// Each row is left, bottom, right, top. The first four wall in the space from -10 to 10 and 0
    /// to 30. The next two touch at x = -4, which gives a seam to slide over. Row 6 is the ledge
    /// that the other tests pick by its index, so keep the order.
    /// </summary>
    private static readonly float[][] Areas =
    [
        [-14, -4, 14, 0],
        [-14, 30, 14, 34],
        [-14, 0, -10, 30],
        [10, 0, 14, 30],
        [-10, 8, -4, 9.5f],
        [-4, 8, -1, 9.5f],
        [1, 15, 7, 16.2f],
        [-3, 22, -1.5f, 30],
    ];

    private readonly World _world = new(1);
    private readonly List<SceneObject> _platforms;
    private readonly CharacterBody _body = new() { Friction = 0 };

    public PredictorTests()
    {
        LayerMasks.ApplyMatrix(_world.Physics);
        var plan = new StagePlan
        {
            Id = 1,
            Root = _world.Scene.Root,
            Arena = new(new(-10, 0, 0), new(10, 30, 0)),
        };
        _platforms =
        [
            .. Areas.Select(at =>
                plan.Root.AddChild(
                    PlaceTemplates.Platform(new(new(at[0], at[1], 0), new(at[2], at[3], 0)), plan)
                )
            ),
        ];
        var hero = plan.Root.AddChild(new SceneObject("Hero") { Layer = LayerMasks.Hero });
        // The box is centred 1.5 above the node, so the node's position is the feet and the head
        // is 3 higher.
        hero.Add(new BoxCollider { Size = new Vector3(1, 3, 1), Center = new Vector3(0, 1.5f, 0) });
        hero.Add(_body);
        Predictor.SetProperties(_body, [.. _platforms]);
    }

    private static ParabolicPhysicsSimulator Predictor => ParabolicPhysicsSimulator.Instance;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void EveryFlightMeetsWhatWasPredictedWhateverTheFrameTimes()
    {
        // A fixed seed repeats the same flights on each run, so a failure can be reproduced.
        var dice = new Dice(7);
        List<Contact> met = [];
        _body.Node.Add(new OnCollisionEvent { onCollisionEnterEvent = met.Add });
        HashSet<PositionType> sides = [];
        for (var flight = 0; flight < 3000; flight++)
        {
            var velocity = Vector3.UnitX.Rotated(dice.Range(0, 360)) * dice.Range(5, 64);
            if (Predictor.GetCollision(_body.Node.Position, velocity) is not { } predicted)
                continue;

            met.Clear();
            (_body.IsKinematic, _body.IsKinematic, _body.Velocity) = (true, false, velocity);
            // Runs just past the predicted moment, so that the contact has happened but the body
            // has hardly moved on. Steps of mixed length are cut to the time left, and the small
            // margin stops the loop on a rounding remainder.
            var end = _world.Clock.Time + predicted.contactTime + 0.0005;
            while (end - _world.Clock.Time > 1e-6)
                _world.Step(
                    MathF.Min(dice.Pick([0.0017f, 1 / 60f, 1 / 30f, 0.1f]), (float)(end - _world.Clock.Time))
                );

            // Passes over contacts with what the body already stood against: those leave the
            // velocity as thrown and are not with the predicted platform. If nothing fits, Find
            // gives an empty contact and the comparison below fails.
            var landing = met.Find(contact =>
                contact.Velocity != velocity
                || contact.Other.Bounds == predicted.predictedCollisionCollider.Bounds
            );
            Assert.Equal(predicted.predictedCollisionCollider.Bounds, landing.Other?.Bounds);
            Assert.Equal(predicted.predictedCollisionNormal, landing.Normal);
            Assert.InRange(_body.Node.Position.DistanceTo(predicted.predictedFuturePosition), 0, 0.05f);
            sides.Add(predicted.predictedCollisionPositionType);
        }
        // Guards the test itself: the flights must have landed on all four sides of platforms, or
        // a side would go unchecked.
        Assert.Equal(4, sides.Count);
    }

    [Fact]
    public void WhatTheHeroStartsAgainstIsNoLandingAndAPlatformSetAsideLetsItThrough()
    {
        var onLedge = _body.Node.Position = new Vector3(4, 16.2f, 0);
        Assert.Null(Predictor.GetCollision(onLedge, -Vector3.UnitY));
        // The ledge underfoot is still listed, with a fly time of 0, but GetCollision does not
        // take it for a landing.
        Assert.Equal(0, Assert.Single(Predictor.GetCollisions(-Vector3.UnitY)).predictedFlyTime);
        Assert.Equal(
            PositionType.Bottom,
            Predictor.GetCollision(onLedge, new(0, 32, 0))?.predictedCollisionPositionType
        );

        var drop = Predictor.GetCollision(onLedge, default, Predictor.GetGhostObstacle(_platforms[6]));
        // Without the ledge the fall is 16.2 under a gravity of 40: the square root of 2 * 16.2 /
        // 40 is 0.9 seconds. The 60 frames after it last one second, enough for the real body to
        // reach the floor.
        Assert.Equal(0.9f, drop!.contactTime, 0.001);
        for (var frame = 0; frame < 60; frame++)
            _world.Step(1 / 60f);
        Assert.Equal(0, _body.Node.Position.Y, 0.001);
    }

    [Theory]
    [InlineData(PositionType.Above, 4, 0, false, 4, 16.2f)]
    [InlineData(PositionType.Above, 6.5f, 0, true, 6.5f, 16.2f)]
    [InlineData(PositionType.Bottom, 0, 0, true, 1.5f, 12)]
    [InlineData(PositionType.Left, 0, 16, true, 0.5f, 13.2f)]
    [InlineData(PositionType.Right, 0, 15, true, 7.5f, 15)]
    public void ABodyIsFittedOntoASide(PositionType side, float x, float y, bool moved, float toX, float toY)
    {
        // The body is 3 high and 1 wide, the ledge spans 1 to 7 and 15 to 16.2. Below it, x = 0
        // moves to 1 + 0.5 = 1.5 and the feet hang at 15 - 3 = 12. On the left, x is 1 - 0.5 and
        // the feet drop to 16.2 - 3 = 13.2, level with the top.
        var (adjusted, position) = _platforms[6]
            .Get<PlatformPlace>()
            .GetAvailablePosition(new(x, y, 0), side, 3, 1);
        Assert.Equal(moved, adjusted);
        Assert.InRange(position!.Value.DistanceTo(new(toX, toY, 0)), 0, 0.001f);
    }

    [Theory]
    [InlineData(-8, 3)]
    [InlineData(0, 3)]
    public void AThrowPassesThroughItsTarget(float x, float y)
    {
        Assert.True(
            ParabolicPhysicsSimulator.VelocitiesBySpeed(default, new(x, y, 0), 30, -40, out _, out var high)
        );
        // The later root of y = vt - 20t², when the throw comes down through the target's height;
        // x must match at that moment.
        var time = (high.Y + MathF.Sqrt(high.Y * high.Y - 80 * y)) / 40;
        Assert.Equal(x, high.X * time, 0.01);
        // A speed of 30 reaches 30 * 30 / 80 = 11.25 at most, so a target at 12 has no solution.
        Assert.False(
            ParabolicPhysicsSimulator.VelocitiesBySpeed(default, new(x, 12, 0), 30, -40, out _, out _)
        );
    }
}
