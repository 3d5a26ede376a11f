/*
 * Runs one aim from press to release inside OnLateUpdate, where a press starts a hold, each held
 * frame updates the direction and the target, and lifting the finger ends it. The direction goes
 * out through Vars.var_AimDirection, and the start, the finish, a cancel and each change of target
 * go out as events. Attacks take the aim away with SuspendAim and hand it back with ResumeAim or
 * ActiveAim. The flags active, _isSuspended and _isHolding carry the state between these calls and
 * the frame loop.
 */
using Tovana.Engine.Audio;
using Tovana.Engine.Particles;
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Collisions;

namespace Tovana.Game.Player.Aim;

/// <summary>Turns one touch into one aim: shows where it points, finds what it points at, and announces its release.</summary>
public sealed class AimController : SingletonBehaviour<AimController>
{
    private const float SearchWidth = 3;
    private const float SearchRange = 100;
    private const float OwnSpotDepth = -10;
    private const float PointerLead = 0.25f;
    private const float PointerDepth = -3;
    private const int Force = 4;

    public required SceneObject pointerContainer;
    public required AimPointer pointer;
    public required Joystick joystick;
    public required SceneObject joystickImage;
    public required Canvas joystickCanvas;
    public required SceneObject dirImage;
    public required ParticleSystem aimVfx;
    public required AudioClip[] aimSfx;
    public required AudioSource slowAudioSource;

    /// <summary>The takes of the slow-down sound: it comes with every press, so one alone would soon grate.</summary>
    public required AudioClip[] slowSfx;

    private readonly List<Canvas> _graphicRaycasters = [];
    private readonly List<SceneObject> _ignoreAimObjects = [];
    private readonly List<Widget> _touched = [];
    private readonly TokenSource _aimSound;
    private AimLine _aimLine = null!;
    private ITargeted? _target;
    private Vector2 _from;
    private bool _isHolding;
    /// <summary>
    /// Set only when SuspendAim took away an aim that was on, or one already suspended. ActiveAim
    /// and DisableAim clear it, so ResumeAim does nothing after a plain DisableAim.
    /// </summary>
    private bool _isSuspended;

    public AimController() => _aimSound = new(this);

    public bool active { get; set; } = true;

    /// <summary>Whether a touch would start an aim now.</summary>
    public bool IsOpen => active && Util.IsLevelRunning && !Clock.IsHeld;

    private static Vector3 AimDirection => Vars.var_AimDirection.Value.AtDepth(0);
    private static Vector3 AimPosition => Vars.var_AimPosition.Value.AtDepth(0);

    /// <summary>A target that overlaps the hero, found by looking at it from the camera's side.</summary>
    public static ITargeted? FindTargetAt(Vector3 center, int mask) =>
        FindTargetAlong(center with { Z = OwnSpotDepth }, Vector3.UnitZ, mask);

    public static ITargeted? FindTargetAlong(Vector3 origin, Vector3 direction, int mask) =>
        Util.GetTarget(origin, direction, mask, SearchWidth, SearchRange);

    public bool IsAiming() => _isHolding;

    public void ActiveAim()
    {
        // Once the level is finished, the aim can no longer be switched on from here, whoever
        // asks.
        if (Vars.var_FinishLevel.Value)
            return;

        (active, _isSuspended) = (true, false);
        joystickCanvas.Node.Active = true;
    }

    public void DisableAim()
    {
        (active, _isSuspended) = (false, false);
        // A hold under way ends as cancelled, with event_CancelAim and without event_FinishAim.
        CancelHold();
    }

    /// <summary>Turns the aim off for an attack, in a way that <see cref="ResumeAim"/> can take back.</summary>
    public void SuspendAim()
    {
        // Must be read before DisableAim clears both flags. Counting _isSuspended keeps the claim
        // through two suspensions in a row: the second finds active false but _isSuspended true,
        // and sets it again.
        var wasThePlayers = active || _isSuspended;
        DisableAim();
        _isSuspended = wasThePlayers;
    }

    /// <summary>Gives back the aim of a cancelled attack, unless something else holds it off.</summary>
    public void ResumeAim()
    {
        if (_isSuspended)
            ActiveAim();
    }

    /// <summary>Registers a widget on which a touch does not start an aim.</summary>
    public void AddIgnoreAimObject(Canvas? graphicRaycaster, SceneObject? target)
    {
        if (!graphicRaycaster.Exists() || !target.Exists())
            return;

        Register(_graphicRaycasters, graphicRaycaster);
        Register(_ignoreAimObjects, target);

        static void Register<T>(List<T> list, T item)
            where T : IDestructible
        {
            // Destroyed entries are dropped at each registration, so the lists do not pile up
            // widgets that are gone.
            list.RemoveAll(entry => entry.IsDestroyed);
            if (!list.Contains(item))
                list.Add(item);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Vars.var_AimDirection.Value = Vector2.Zero;
        joystickCanvas.Node.Active = false;
        _aimLine = transform.Get<AimLine>();
    }

    /// <summary>
    /// The argument is not looked at, so a hold is dropped on pausing and on coming back alike.
    /// </summary>
    protected override void OnApplicationPause(bool paused) => CancelHold();

    protected override void OnLateUpdate()
    {
        var touch = World.Pointer;
        // A closed aim cancels before the release is checked, so lifting the finger in that same
        // frame does not raise event_FinishAim.
        if (!IsOpen)
            CancelHold();
        else if (touch.WentDown && !World.Widgets.HasClicked && !IsOnIgnoredWidget(touch.PressPosition))
            StartHold();

        if (_isHolding && touch.IsHeld)
            FollowHold();
        if (_isHolding && touch.WentUp)
        {
            // The hold ends before the event, so listeners find IsAiming() false while
            // var_AimDirection still has the last direction. Unlike a cancel, a release raises no
            // event_EndDetectTarget.
            EndHold();
            Channels.event_FinishAim.Raise();
        }
        joystickImage.Active = _isHolding;
    }

    private void StartHold()
    {
        _isHolding = true;
        pointerContainer.Active = aimVfx.Node.Active = joystickCanvas.Node.Active = true;
        if (Vars.setting_SoundEnable.Value)
            PlaySlowDown();
        // The sound waits for the start delay of the effect, and EndHold cancels that wait, so a
        // shorter touch passes without it.
        PlayAimSound(_aimSound.Renew()).Forget();
        Channels.event_StartAim.Raise();
    }

    private void PlaySlowDown()
    {
        // If no clip is returned, the source keeps the one it has.
        slowAudioSource.Clip = SoundManager.Instance.GetRandomAudioClip(slowSfx) ?? slowAudioSource.Clip;
        slowAudioSource.Play();
    }

    private void FollowHold()
    {
        // The direction used here is still that of the previous frame, as the joystick is read
        // only below.
        _from = Vars.var_AimPosition.Value + PointerLead * Vars.var_AimDirection.Value.Normalized();
        pointerContainer.Position = aimVfx.Node.Position = _from.AtDepth(PointerDepth);

        var direction = joystick.Direction.Normalized();
        // A joystick at rest gives zero, which would leave nothing to point or search along, so
        // straight up stands in for it.
        Vars.var_AimDirection.Value = direction == Vector2.Zero ? Vector2.UnitY : direction;
        pointerContainer.Up = dirImage.Right = AimDirection;
        pointer.SetForce(Force);

        // Draws to the target found in the frame before, because DetectTarget runs last.
        if (_target.Exists())
            _aimLine.Draw(_target.GetPosition(), AimPosition);
        else
            _aimLine.Clear();
        DetectTarget();
    }

    private void EndHold()
    {
        _isHolding = false;
        pointerContainer.Active = aimVfx.Node.Active = false;
        pointer.Clear();
        slowAudioSource.Stop();
        _aimSound.Cancel();
        // Forgetting the target lets the next hold announce it afresh, even if it is the same one.
        _target = null;
        _aimLine.Clear();
    }

    // A hold that ends without a release takes its highlight, its slow motion and its drain with it.
    private void CancelHold()
    {
        if (!_isHolding)
            return;

        // Has to come before EndHold, which clears the target that Announce reports.
        Announce(Channels.event_EndDetectTarget);
        EndHold();
        Channels.event_CancelAim.Raise();
    }

    private void DetectTarget()
    {
        var mask = LayerMasks.GetTargetMask(Vars.game_DefectActive.Value);
        // A target on the hero's own spot wins; the search along the aim runs only when there is
        // none.
        var found = FindTargetAt(AimPosition, mask) ?? FindTargetAlong(_from.AtDepth(0), AimDirection, mask);
        if (found == _target)
            return;

        // The old target is announced as lost before the field changes. Moving from A to B raises
        // the end for A, then the start for B; moving from A to nothing raises only the end.
        Announce(Channels.event_EndDetectTarget);
        _target = found;
        Announce(Channels.event_StartDetectTarget);
    }

    private void Announce(EventChannel<TargetInfo> channel)
    {
        if (_target.Exists())
            channel.Raise(new TargetInfo(_target.GetCollider(), AimDirection, AimPosition));
    }

    private bool IsOnIgnoredWidget(Vector2 point)
    {
        // The list is reused between touches, so hits from the last one must go first.
        _touched.Clear();
        foreach (var canvas in _graphicRaycasters)
            if (canvas.Exists())
                canvas.HitTest(point, _touched);
        return _touched.Exists(widget => _ignoreAimObjects.Contains(widget.Node));
    }

    private async Routine PlayAimSound(Token token)
    {
        await Wait.RealSeconds(aimVfx.StartDelay, token);
        SoundManager.Instance.PlaySfx(aimSfx);
    }
}
