/*
 * Steps a small world and checks colliders, queries, triggers and moving bodies against distances
 * worked out by hand. The helpers place boxes and characters by their position in the plane and
 * run the world for a given time. Queries are asked directly with no step between, while trigger
 * and contact events are gathered in lists or counters as the world runs.
 */
using Tovana.Engine.Physics;
using Tovana.Game.Core.Collisions;

namespace Tovana.Tests.Engine;

public sealed class PhysicsTests : IDisposable
{
    private const float Frame = 1 / 60f;

    private readonly World _world = new(1);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void QueriesSeeMovesScalesAndSwitchesAtOnce()
    {
        var box = Box(5, 0, 2, 2);
        // The box is 2 wide around x = 5, so its near face is at 4.
        Assert.Equal(new RayHit(box, new(4, 0, 0), -Vector3.UnitX, 4), Ray());

        (box.Node.Position, box.Node.LocalScale) = (new Vector3(10, 0, 0), new Vector3(3));
        // Scaled by 3, the half width is 3, and 10 - 3 = 7. Turned by 45 degrees, a corner points
        // at the ray, 3√2 or about 4.24 from the centre.
        Assert.Equal(7, Ray()?.Distance);
        box.Node.Rotation = Turn.AboutZ(45);
        Assert.Equal(10 - 3 * MathF.Sqrt(2), Ray()!.Value.Distance, 0.001);

        box.IsTrigger = true;
        Assert.NotNull(Ray());
        Assert.Null(_world.Physics.Raycast(default, Vector3.UnitX, triggers: Triggers.Ignore));
        Assert.Null(_world.Physics.Raycast(default, Vector3.UnitX, mask: 1 << 3));
        box.Enabled = false;
        Assert.Null(Ray());

        RayHit? Ray() => _world.Physics.Raycast(default, Vector3.UnitX);
    }

    [Fact]
    public void CastsKeepTheNearestAndOnlyBoxesReportWhatTheyStartIn()
    {
        var far = Box(20, 0, 2, 2);
        var around = Box(0, 0, 2, 2);
        var capsule = Spawn(10, 0).Add(new CapsuleCollider { Radius = 1, Height = 6 });
        var beside = Box(15, 2, 2, 2);

        var hits = new RayHit[3];
        // The ray starts inside "around", which is left out, and passes below "beside", whose
        // lower face is at y = 1.
        Assert.Equal(2, _world.Physics.RaycastAll(default, Vector3.UnitX, hits));
        Assert.Equal([capsule, far], hits[..2].Select(hit => hit.Collider));

        // Turned on its edge, the box reaches 1.41 ahead and to the side.
        Assert.Equal(
            3,
            _world.Physics.BoxCastAll(default, Vector3.One, Turn.AboutZ(45), Vector3.UnitX, hits)
        );
        // Four colliders lie in the way but the buffer holds three, so the farthest is dropped.
        // "beside" now counts, as the turned box reaches up to 1.41, and "around" reports distance
        // 0.
        Assert.Equal([around, capsule, beside], hits.Select(hit => hit.Collider));
        Assert.Equal(0, hits[0].Distance);
        Assert.Equal(9 - MathF.Sqrt(2), hits[1].Distance, 0.01);

        var found = new Collider[4];
        // The nearest corner of "around" is (1, 1), √2 or about 1.41 away: beyond 1.3 but within
        // 1.5.
        Assert.Equal(0, _world.Physics.OverlapSphere(new(2, 2, 0), 1.3f, found));
        Assert.Equal(1, _world.Physics.OverlapSphere(new(2, 2, 0), 1.5f, found));
        Assert.Equal(new Vector3(10, 3, 0), capsule.ClosestPoint(new(10, 9, 0)));
    }

    [Theory]
    [InlineData(Frame)]
    [InlineData(0.1f)]
    public void AThinTriggerCatchesWhatIsFlownOrTweenedButNotWhatIsTeleported(float frameTime)
    {
        // Far thinner than one frame's travel: at 90 a second the flown body covers 1.5 in a
        // sixtieth and 9 in a tenth, so positions alone would miss the gate.
        var gate = Box(0, 0, 0.05f, 50);
        gate.IsTrigger = true;
        List<string> news = [];
        gate.Node.Add(
            new OnCollisionEvent
            {
                onTriggerEnterEvent = other => news.Add("in " + other.Node.Name),
                onTriggerExitEvent = other => news.Add("out " + other.Node.Name),
            }
        );
        var (flown, tweened, teleported) = (Character(-9, 0), Box(-30, 9, 0.1f, 0.1f), Character(-1, -9));
        (flown.Node.Name, tweened.Node.Name) = ("flown", "tweened");
        flown.UseGravity = teleported.UseGravity = false;
        // One frame at the starting places, so that later moves have somewhere to be measured
        // from.
        Run(frameTime, frameTime);

        flown.Velocity = new Vector3(90, 0, 0);
        tweened.Node.MoveTo(new Vector3(10, 9, 0), 0.5f).Eased(Ease.Linear);
        teleported.Teleport(new Vector3(1, -9, 0));
        Run(1, frameTime);
        Assert.Equal(["in flown", "out flown", "in tweened", "out tweened"], news);
    }

    [Fact]
    public void APooledColliderEntersAfreshWithoutTravellingFromWhereItWas()
    {
        var entries = 0;
        var bullet = Box(0, 0, 0.2f, 0.2f);
        bullet.IsTrigger = true;
        bullet.Node.Add(new OnCollisionEvent { onTriggerEnterEvent = _ => entries++ });
        Box(0, 0, 1, 1);
        Box(1.5f, 0, 1, 1);
        foreach (var x in (float[])[0, 0, 3])
        {
            bullet.Node.Active = false;
            bullet.Node.Active = true;
            bullet.Node.Position = new Vector3(x, 0, 0);
            Run(0.1f);
        }
        // The two placings at 0 enter the first box once each. At 3 the bullet touches nothing,
        // and a sweep from 0 to 3 would have added the box at 1.5.
        Assert.Equal(2, entries);
    }

    [Fact]
    public void AKnockedCharacterSlidesOverSeamsToADeadStop()
    {
        for (var x = 0; x < 8; x++)
            Box(x, -1, 1, 2);
        var body = Character(0, 0);
        Run(0.1f);
        body.AddImpulse(new Vector3(12, 0, 0));
        Run(1);

        Assert.Equal(Vector3.Zero, body.Velocity);
        // Stopping distance is v² / 2a: 144 / (2 × 24) = 3, which carries the body over several
        // seams between the boxes.
        Assert.Equal(12 * 12 / (2 * 0.6f * 40), body.Node.Position.X, 0.05);
        Assert.Equal(0, body.Node.Position.Y, 0.001);
    }

    [Fact]
    public void ACharacterThatFallsOnAnotherTellsBothOnce()
    {
        Box(0, -1, 20, 2);
        var (lower, upper) = (Character(0, 0), Character(0.3f, 8));
        // The lower body meets the floor before anyone listens, so that contact stays out of the
        // list.
        Run(Frame);
        List<Contact> felt = [];
        upper.Node.Add(new OnCollisionEvent { onCollisionEnterEvent = felt.Add });
        lower.Node.Add(new OnCollisionEvent { onCollisionEnterEvent = felt.Add });
        Run(2);

        Assert.Equal([lower.Collider, upper.Collider], felt.Select(contact => contact.Other));
        // Falling 5, from 8 to the lower one's head at 3, ends at √(2 × 40 × 5) = 20 a second.
        Assert.Equal(-20, felt[0].Velocity.Y, 0.05);
        Assert.Equal(3, upper.Node.Position.Y, 0.001);
    }

    [Fact]
    public void DebrisStaysInThePlaneAndOnTheFloorThroughSlowMotion()
    {
        var floor = Box(0, -0.5f, 200, 1);
        var piece = Box(0, 6, 0.4f, 0.4f).Node.Add(new LooseBody { AngularVelocity = new Vector3(9, 3, 5) });
        // The push along z and the tilted spin would both carry the piece out of the plane if they
        // were not held back.
        piece.AddImpulse(new Vector3(3, -60, 8));
        for (var i = 0; i < 30; i++)
        {
            _world.Clock.Scale = i % 2 == 0 ? 0.1f : 1;
            // The fixed step shrinks with the clock, so it flips between 0.002 and 0.02 every
            // quarter second.
            _world.Clock.FixedStep = 0.02f * _world.Clock.Scale;
            Run(0.25f);
        }
        // The floor's top is at 0 and the piece is 0.4 across, so the range admits any way it may
        // come to rest.
        Assert.InRange(piece.Node.Position.Y, 0.1f, 0.6f);
        Assert.Equal(0, piece.Node.Position.Z, 0.001);

        floor.Enabled = false;
        Run(1);
        Assert.True(piece.Node.Position.Y < -5, "It wakes when its floor goes.");
    }

    private SceneObject Spawn(float x, float y) => _world.Scene.Root.AddChild("Thing", new Vector3(x, y, 0));

    private BoxCollider Box(float x, float y, float width, float height) =>
        Spawn(x, y).Add(new BoxCollider { Size = new Vector3(width, height, width) });

    private CharacterBody Character(float x, float y) =>
        Spawn(x, y)
            .Add(new BoxCollider { Size = new Vector3(1, 3, 1), Center = new Vector3(0, 1.5f, 0) })
            .Node.Add(new CharacterBody());

    private void Run(float seconds, float frameTime = Frame)
    {
        // Time is rounded up to whole frames, so a run lasts at least one step for any positive
        // length.
        for (var time = 0f; time < seconds; time += frameTime)
            _world.Step(frameTime);
    }
}
