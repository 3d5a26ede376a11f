/*
 * Checks clips, their events, aiming and timelines on a rigged body in a world that the tests step
 * by hand. The constructor builds the body with an animator that starts in "duck", and its
 * handlers add each event's name to a shared list. Tests then ask for a state, step the world by
 * chosen frame times and compare the list or the pose of the bones. Since time passes only through
 * those steps, the results don't depend on the speed of the machine.
 */
using Tovana.Content.Animation;
using Tovana.Content.Files;
using Tovana.Content.Models;
using Tovana.Engine.Animation;
using Tovana.Engine.Modeling;
using Tovana.Game.Core.Characters;

namespace Tovana.Tests.Engine;

public sealed class AnimationTests : IDisposable
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// Times are in seconds. In slash, Start and End sit on the clip's very edges, where an event
    /// is easiest to lose or fire twice; walk loops every 0.1 s with one event halfway.
    /// </summary>
    private static readonly ClipSet Set = Clips.Read(
        Yaml.Parse(
            "test",
            """
            poses: [humanoid]
            clips:
              slash: { keys: [stand, crouch 0.2], events: [Start 0, Hit 0.13, End 0.2] }
              walk: { keys: [stand, crouch 0.1], loop: true, events: [Step 0.05] }
              flip: [stand, stand 1 linear spin -360]
              duck: [crouch, crouch 1]
            """
        )
    );

    private readonly World _world = new(1);
    private readonly List<string> _heard = [];
    private readonly SceneObject _body = new("Body");
    private readonly Animator _animator;
    private readonly AnimationController _controller;

    public AnimationTests()
    {
        // Half as tall again as the build that the poses were written for.
        var build = new Humanoid { Leg = 1.05f };
        // Rigging gives the body the bones that the tests look up by name, such as HandR and
        // Chest.
        build.Skeleton.Rig(_body, new MeshBuilder().Build());
        _animator = _body.Add(build.Animator(Set, "duck"));
        _controller = _body.Add(new AnimationController());
        foreach (var name in new[] { "Start", "Hit", "End", "Step" })
            _animator.On(name, () => _heard.Add(name));
        _world.Scene.Spawn(_body);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void EachEventFiresOnceBeforeTheWaitForItsClipEnds()
    {
        var dice = new Dice(3);
        // At speed 20 the slash of 0.2 s lasts 0.01 s, less than a frame of 1/60 s, so all its
        // events fall into one step. At speed 0.5 and clock scale 0.1 it spreads over 4 s.
        foreach (var speed in new[] { 0.5f, 1, 1.2f, 3, 7.7f, 12, 20 })
        foreach (
            var frame in new Func<float>[]
            {
                () => Frame,
                () => 0.02f,
                () => 0.1f,
                () => dice.Range(0.001f, 0.1f),
            }
        )
        foreach (var scale in new[] { 1, 0.1f })
        {
            _heard.Clear();
            _world.Clock.Scale = scale;
            _controller.SetAnimationSpeed(speed);
            var twice = PlayTwice();
            while (!twice.IsCompleted)
                _world.Step(frame());
            // One more step after the wait would bring out an event that fires late or a second
            // time.
            _world.Step(0.1f);

            Assert.Equal("Start Hit End done Start Hit End done", string.Join(' ', _heard));
        }

        async Routine PlayTwice()
        {
            for (var i = 0; i < 2; i++)
            {
                // The second round asks for the state that is already current, so it needs the
                // call that accepts a duplicate.
                await _controller.ChangeAndWaitAnimationStateAcceptDuplicate("slash", _controller.Lifetime);
                _heard.Add("done");
            }
        }
    }

    // Frames rarely end on an event. Its handler sees the body, aimed, as it stood at the event's own moment.
    [Theory]
    [InlineData(1 / 30f)]
    [InlineData(1 / 60f)]
    [InlineData(1 / 144f)]
    [InlineData(0.045f)]
    public void AnEventSeesThePoseOfItsOwnMomentWhateverTheFrame(float frame)
    {
        // The muzzle hangs from the hand at the end of the aimed chain, so its position shows both
        // the clip's pose and the solver's work.
        var muzzle = _body.Descendant("HandR").AddChild("Muzzle", new(0.8f, 0.2f, 0));
        _body.Add(
            new AimSolver
            {
                Chain = [(_body.Descendant("Chest"), 0.3f), (_body.Descendant("ArmR"), 1)],
                Muzzle = muzzle,
                Target = _world.Scene.Root.AddChild("Target", new(6, 9, 0)),
                Weight = 1,
            }
        );
        List<Vector3> seen = [];
        _animator.On("Hit", () => seen.Add(muzzle.Position));

        // After a first play, frames that end on the event itself show where the muzzle should be.
        foreach (var length in new[] { frame, 0.01f, frame })
        {
            var count = seen.Count;
            _animator.CrossFade("slash");
            while (seen.Count == count)
                _world.Step(length);
        }

        // Here seen[1] is the exact moment and seen[2] the frame under test; the first play is not
        // compared.
        Assert.InRange(Vector3.Distance(seen[1], seen[2]), 0, 1e-3f);
    }

    [Fact]
    public void StateThatWasLeftFiresNoMore()
    {
        // This handler joins the one from the constructor, which still records Hit. At speed 20
        // the first step runs past End as well, so End stays unheard only if leaving the state
        // drops the events still due.
        _animator.On("Hit", () => _controller.ChangeAnimationState("duck", 1));
        _controller.SetAnimationSpeed(20);
        _controller.ChangeAnimationState("slash");

        Step(5, 0.1f);

        Assert.Equal(["Start", "Hit"], _heard);
    }

    [Fact]
    public void LoopFiresOncePerLapAndIgnoresARepeatedRequest()
    {
        _controller.SetAnimationSpeed(3);
        _controller.ChangeAnimationState("walk");
        Step(1, 0.04f);
        _controller.ChangeAnimationState("walk");
        Step(2, 0.1f);

        // The steps add up to 0.24 s, or 0.72 s of the clip at speed 3. The event comes at 0.05,
        // 0.15 and so on up to 0.65, which makes seven.
        Assert.Equal(7, _heard.Count);
    }

    [Fact]
    public void MissingClipIsNotWaitedForAndChangesNothing()
    {
        _controller.ChangeAnimationState("walk");

        // The wait must be over at once, since a clip that never plays would never end it.
        Assert.True(_controller.ChangeAndWaitAnimationState("nothing", _controller.Lifetime).IsCompleted);
        Assert.Equal("walk", _controller.currentAnimationState);
    }

    [Fact]
    public void SpinGoesTheLongWayRound()
    {
        _controller.ChangeAnimationState("flip", 0);
        Step(5, 0.1f);

        // Half a second into the clip the spin is at -180 degrees and the hips are upside down.
        // Blending only between the end rotations would show no turn, as -360 degrees ends where
        // it began.
        Assert.Equal(-1, _body.Descendant("Hips").Up.Y, 0.001f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(180)]
    public void BorrowedPosePlantsTheFeetAndShowsTheChest(float turn)
    {
        _body.Rotation = Turn.AboutY(turn);
        Step(1);

        Assert.Equal(0.21f, _body.Descendant("FootL").Position.Y, 0.005f);
        Assert.Equal(0.21f, _body.Descendant("FootR").Position.Y, 0.005f);
        // A rigid half turn of the body would flip the sign of Right.Z, so the pose itself must
        // differ between the two directions to pass both.
        Assert.True(_body.Descendant("Chest").Right.Z < -0.1f);
    }

    [Fact]
    public void SolverAimsTheMuzzleAndLetsGoAgain()
    {
        var muzzle = _body.Descendant("HandR").AddChild("Muzzle", new(0.8f, 0.2f, 0));
        var target = _world.Scene.Root.AddChild("Target", new(6, 9, 0));
        var solver = _body.Add(
            new AimSolver
            {
                Chain = [(_body.Descendant("Chest"), 0.3f), (_body.Descendant("ArmR"), 1)],
                Muzzle = muzzle,
                Target = target,
                Weight = 1,
            }
        );
        // The duck clip goes from crouch to crouch, so the unaimed direction stays the same
        // however many steps pass.
        var atRest = muzzle.Right;

        Step(3);
        Assert.InRange(muzzle.Right.AngleTo(target.Position - muzzle.Position), 0, 0.5f);

        // At weight 0 a single step must bring the arm back, so no aim from earlier frames may
        // remain in the pose.
        solver.Weight = 0;
        Step(1);
        Assert.InRange(muzzle.Right.AngleTo(atRest), 0, 0.1f);
    }

    [Fact]
    public void TimelineSkipsNothingInALongFrame()
    {
        var share = 0f;
        // The whole timeline of 0.05 s fits into the first step of 0.1 s. The actions are added
        // out of order but must be heard by time, and the span must still reach its final share of
        // 1.
        var timeline = _body.Add(new Timeline { Duration = 0.05f });
        timeline
            .At(0.04f, () => _heard.Add("second"))
            .At(0.01f, () => _heard.Add("first"))
            .During(0.01f, 0.03f, t => share = t);

        timeline.Play();
        Step(2, 0.1f);

        Assert.Equal(["first", "second"], _heard);
        Assert.Equal((1, false), (share, timeline.IsPlaying));
    }

    [Theory]
    [InlineData("[stand, limbo 1]", "there is no pose \"limbo\"")]
    [InlineData("[stand 0.5, crouch 0.2]", "later than the one before")]
    [InlineData("[stand]", "needs a time")]
    [InlineData("{ keys: [stand, crouch 0.2], events: [Hit 0.3] }", "within the clip")]
    public void MistakeInAClipIsReportedWithItsLine(string clip, string problem)
    {
        // The clip under test is put on the third line of the file, which is the line that the
        // message must name.
        var file = Yaml.Parse("bad.yaml", $"poses: [humanoid]\nclips:\n  hop: {clip}");

        var message = Assert.Throws<ContentException>(() => Clips.Read(file)).Message;

        Assert.StartsWith("content/bad.yaml:3: ", message);
        Assert.Contains(problem, message);
    }

    /// <summary>
    /// Steps with the default frame time last 1/60 s each; tests that need to jump over events pass
    /// a longer one.
    /// </summary>
    private void Step(int frames, float frameTime = Frame)
    {
        for (var i = 0; i < frames; i++)
            _world.Step(frameTime);
    }
}
