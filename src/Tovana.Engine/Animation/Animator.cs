namespace Tovana.Engine.Animation;

/// <summary>
/// Plays clips on the objects below it that bear the names of their bones; the first of them is the root.
/// Each event fires once per play, however long the frame, and sees the body as it stood at the event. A state that
/// has been left fires no more.
/// </summary>
public sealed class Animator : Component
{
    // A wait for a clip's length may end a rounding error early, and its last event must still come first.
    internal const double Tolerance = 1e-4;

    // However long the state that is left, a short clip is not lost in its own fade.
    private const float LongestFadeShare = 0.5f;

    private readonly Dictionary<string, Action> _handlers = [];
    private Joint[]? _joints;
    private int _plays;
    private int _nextEvent;
    private int _lap;
    private float _fadeLength;
    private float _fadeTime;

    /// <summary>Another set for the same bones may take over; it shows from the next change of state.</summary>
    public required ClipSet Clips { get; set; }

    /// <summary>The state that plays until another is asked for.</summary>
    public string? StartState { get; init; }

    /// <summary>Multiplies the shift of the root, so that bodies of any size share their poses.</summary>
    public float Stature { get; init; } = 1;

    /// <summary>Degrees by which the body turns its chest to the viewer, whichever way it faces.</summary>
    public float TurnToViewer { get; set; }

    /// <summary>Shows a body that has turned round as its mirror image, so that its near hand stays the same.</summary>
    public bool MirrorsWhenTurned { get; set; }

    public float Speed { get; set; } = 1;

    public AnimationClip? Clip { get; private set; }

    /// <summary>Seconds of <see cref="Clip"/> gone, counting on past its end.</summary>
    public double Time { get; private set; }

    private bool IsMirrored => Node.LocalScale.Z < 0;

    private Joint[] Joints =>
        _joints ??= [
            .. Node.SelfAndDescendants()
                .Where(node => node != Node && Clips.Bones.Contains(node.Name))
                .Select(node => new Joint(node)),
        ];

    /// <summary>Calls <paramref name="handler"/> whenever a clip reaches an event of that name.</summary>
    public Animator On(string eventName, Action handler)
    {
        _handlers[eventName] = _handlers.GetValueOrDefault(eventName) + handler;
        return this;
    }

    public bool Handles(string eventName) => _handlers.ContainsKey(eventName);

    /// <summary>Starts a state, also the one that is playing. A name without a clip changes nothing.</summary>
    /// <param name="transition">The length of the fade, as a share of the state that is left.</param>
    /// <param name="startAt">Where to start, from 0 to 1. Earlier events are skipped.</param>
    public void CrossFade(string state, float transition = 0, float startAt = 0)
    {
        if (Clips.Find(state) is not { } clip)
            return;

        _fadeLength = MathF.Min(transition * (Clip?.Length ?? 0), LongestFadeShare * clip.Length);
        _fadeTime = 0;
        foreach (var joint in Joints)
            joint.FadingFrom = joint.Shown;

        (Clip, Time) = (clip, startAt * clip.Length);
        (_nextEvent, _lap) = (0, 0);
        _plays++;
        while (_nextEvent < clip.Events.Count && clip.Events[_nextEvent].Time < Time - Tolerance)
            _nextEvent++;

        // A cut that comes after this frame's animation pass should not wait for the next.
        if (IsActive && _fadeLength <= 0)
            ShowPose();
    }

    /// <summary>Puts the bones where the playing state has them now.</summary>
    public void ShowPose()
    {
        if (Clip is null)
            return;

        SetMirrored(MirrorsWhenTurned && Node.Forward.Z < 0);
        var (moment, fade) = (Clip.At(Time), FadeAt(_fadeTime));
        foreach (var joint in Joints)
        {
            joint.Shown = PoseOf(joint, moment, fade);
            Place(joint, joint.Shown);
        }
    }

    /// <summary>The animation pass of one frame: timelines, poses, aim solvers, then the clips' events.</summary>
    internal static void AdvanceAll(Scene scene)
    {
        foreach (var timeline in scene.Active<Timeline>())
            timeline.Run(static each => ((Timeline)each).Advance(Clock.Delta));
        foreach (var animator in scene.Active<Animator>())
            animator.Run(static each => ((Animator)each).Advance());
        foreach (var solver in scene.Active<AimSolver>())
            solver.Solve();

        // Last, so that a shot leaves the barrel as it is aimed and not as the clip holds it.
        foreach (var animator in scene.Active<Animator>())
            animator.Run(static each => ((Animator)each).FireDueEvents());
    }

    protected override void OnEnable()
    {
        if (Clip is null && StartState is not null)
            CrossFade(StartState);
        ShowPose();
    }

    // Physics, which takes the bones over, knows no mirrors.
    protected override void OnDisable() => SetMirrored(false);

    private void SetMirrored(bool isMirrored)
    {
        if (isMirrored != IsMirrored)
            Node.LocalScale *= new Vector3(1, 1, -1);
    }

    private void Advance()
    {
        var step = Clock.Delta * Speed;
        Time += step;
        _fadeTime += step;
        ShowPose();
    }

    private void FireDueEvents()
    {
        if (Clip is not { Events.Count: > 0 } clip)
            return;

        // A handler may start another state, or switch this animator off.
        for (var play = _plays; play == _plays && IsActive; )
        {
            if (_nextEvent == clip.Events.Count)
            {
                if (!clip.IsLooping)
                    return;
                (_nextEvent, _lap) = (0, _lap + 1);
            }

            var due = clip.Events[_nextEvent];
            var at = _lap * (double)clip.Length + due.Time;
            if (at > Time + Tolerance * Math.Max(1, Speed))
                return;

            _nextEvent++;
            if (_handlers.GetValueOrDefault(due.Name) is not { } handler)
                continue;

            // A frame ends anywhere up to a frame after the event, by then perhaps in the recoil that follows a shot.
            // The handler sees the body as it stood at the event's own moment, whatever the frame rate.
            if (Time - at <= Tolerance)
            {
                handler();
                continue;
            }
            ShowMomentAt(at);
            try
            {
                handler();
            }
            finally
            {
                ShowShownPose();
            }
        }
    }

    /// <summary>Places the bones, and aims what they hold, as the playing state had them at that time.</summary>
    private void ShowMomentAt(double time)
    {
        var (moment, fade) = (Clip!.At(time), FadeAt(_fadeTime - (float)(Time - time)));
        foreach (var joint in Joints)
            Place(joint, PoseOf(joint, moment, fade));
        SolveOwnAims();
    }

    /// <summary>Puts the bones back where this frame shows them.</summary>
    private void ShowShownPose()
    {
        foreach (var joint in Joints)
            Place(joint, joint.Shown);
        SolveOwnAims();
    }

    private void SolveOwnAims()
    {
        foreach (var solver in World.Scene.Active<AimSolver>())
            if (IsMine(solver.Muzzle))
                solver.Solve();
    }

    private bool IsMine(SceneObject bone)
    {
        for (var node = bone.Parent; node is not null; node = node.Parent)
            if (node == Node)
                return true;
        return false;
    }

    /// <summary>How far the fade into the playing state has come, from 0 to 1.</summary>
    private float FadeAt(float fadeTime) =>
        _fadeLength > 0 && fadeTime < _fadeLength ? Ease.OutQuad(MathF.Max(0, fadeTime) / _fadeLength) : 1;

    private BonePose PoseOf(Joint joint, AnimationClip.Moment moment, float fade)
    {
        var pose = joint == Joints[0] ? moment.OfRoot(joint.Name) : moment.Of(joint.Name);
        return fade < 1 ? BonePose.Lerp(joint.FadingFrom, pose, fade) : pose;
    }

    private void Place(Joint joint, BonePose pose) => joint.Place(joint == Joints[0] ? Staged(pose) : pose);

    private BonePose Staged(BonePose root)
    {
        // A body that is upside down faces the other way, and one that lies flat is best seen from the side.
        var facing = Math.Clamp(2 * Vector3.Transform(Vector3.UnitY, root.Rotation).Y, -1, 1);
        var view = Turn.AboutY(TurnToViewer * facing * (IsMirrored ? 1 : Node.Forward.Z));
        return root with
        {
            Rotation = view * root.Rotation,
            Shift = Vector3.Transform(root.Shift * Stature, view),
        };
    }

    private sealed class Joint(SceneObject node)
    {
        private readonly BonePose _rest = new(node.LocalRotation, node.LocalPosition, node.LocalScale);

        public string Name { get; } = node.Name;
        public BonePose Shown { get; set; } = BonePose.Rest;
        public BonePose FadingFrom { get; set; }

        public void Place(in BonePose pose)
        {
            node.LocalRotation = pose.Rotation * _rest.Rotation;
            node.LocalPosition = _rest.Shift + pose.Shift;
            node.LocalScale = _rest.Scale * pose.Scale;
        }
    }
}
