/*
 * Moves a rope's tip from a hand to a goal and back, and draws the rope between them.
 * OnGetFromPool reserves the rope, Shoot launches it, and OnLateUpdate then moves the tip each
 * frame until Release reports its arrival. The rope stays out, following both ends, until
 * RetractHook makes the hand the goal; on reaching it, Clear resets everything and the rope is
 * available again. Clear also drops onReleaseComplete, so the callback has to be set anew for each
 * use.
 */
using Tovana.Engine.Graphics;
using Tovana.Game.Core.Pooling;

namespace Tovana.Game.Player.Grappling;

/// <summary>One rope from a hand to a flying tip, drawn with a wave that settles as it pulls tight.</summary>
public sealed class GrapplingHook : TovanaBehavior, IPooling
{
    /// <summary>
    /// Each frame covers a share of the remaining gap, so the tip may only approach its goal;
    /// closer than this counts as arrived.
    /// </summary>
    private const float MinDistance = 0.1f;

    public required GrapplingHookSetting setting;
    public required SceneObject tip;

    /// <summary>Called once, with the tip's position, when it arrives.</summary>
    public Action<Vector3>? onReleaseComplete;

    private readonly Spring _spring = new();
    /// <summary>
    /// The setting of the current flight, which may differ from the default in setting. It is null
    /// until the first Launch, and _isShooting keeps OnLateUpdate from reading it before then.
    /// </summary>
    private GrapplingHookSetting _setting = null!;
    private LineRenderer _lineRenderer = null!;
    private List<Hook> _hooks = [];
    private SceneObject? _start;
    private SceneObject? _target;
    private Vector3? _grapplePosition;
    private Vector3 _currentGrapplePosition;
    private bool _isChosen;
    /// <summary>
    /// Stays true from Launch until Clear, so also while the rope holds and while it retracts.
    /// </summary>
    private bool _isShooting;
    private bool _isRetracting;
    private bool _isTriggeredReleaseComplete;

    public bool IsAvailable() => !_isChosen && !_isShooting && !_isRetracting;

    public void OnGetFromPool()
    {
        // Keeps the rope from being handed out again between leaving the pool and being shot.
        _isChosen = true;
        var worn = _hooks.Find(hook => hook.id == Vars.game_CurrentSkinId.Value);
        // When no hook has the worn skin's id, worn is null, all of them are hidden and the rope
        // keeps its colour.
        foreach (var hook in _hooks)
            hook.Node.Active = hook == worn;
        if (worn is not null)
            SetColor(worn.ropeColor);
    }

    public void OnReturnToPool() => Clear();

    public void Shoot(SceneObject start, Vector3 grapplePosition) =>
        Launch(start, null, grapplePosition, setting);

    public void Shoot(
        SceneObject start,
        SceneObject target,
        GrapplingHookSetting? grapplingHookSetting = null
    ) => Launch(start, target, null, grapplingHookSetting ?? setting);

    public void RetractHook()
    {
        // A rope that the pool has cleared meanwhile has nothing to pull in, and must stay available.
        if (!_isShooting)
            return;

        // From here on arrival leads to Clear and not to Release, so a rope pulled back before it
        // lands never calls onReleaseComplete.
        _isRetracting = true;
        Pluck();
    }

    public void Clear()
    {
        _start = _target = null;
        _grapplePosition = null;
        _isShooting = _isChosen = _isRetracting = _isTriggeredReleaseComplete = false;
        _lineRenderer.Points.Clear();
        tip.Active = false;
        onReleaseComplete = null;
    }

    public void SetColor(Color c) => _lineRenderer.Color = c;

    protected override void OnCreate()
    {
        _lineRenderer = Node.Get<LineRenderer>();
        _hooks = Node.FindAllInChildren<Hook>(includeInactive: true);
    }

    protected override void OnLateUpdate()
    {
        // An existing target wins over the fixed point, and its position is read every frame, so
        // the rope follows a target that moves.
        if (
            !_isShooting
            || !_start.Exists()
            || (_target.Exists() ? _target.Position : _grapplePosition) is not { } end
        )
            return;

        _spring.Update(Clock.Delta);
        var hand = _start.Position;
        var (goal, speed) = _isRetracting ? (hand, _setting.retractSpeed) : (end, _setting.shootSpeed);
        _currentGrapplePosition = Vector3.Lerp(
            _currentGrapplePosition,
            goal,
            Chase.Share(speed, Clock.Delta)
        );
        // Draws before the arrival check, because Clear empties the points and hides the tip;
        // drawing afterwards would put the rope back. The direction runs from hand to end even on
        // the way back, so the tip keeps facing outwards.
        Draw(hand, (end - hand).Normalized());

        if (_currentGrapplePosition.DistanceTo(goal) > MinDistance)
            return;

        if (_isRetracting)
            Clear();
        else
            Release();
    }

    /// <summary>
    /// Callers give either a target or a point and leave the other null. The flight's setting has
    /// to be stored before Pluck, which reads it.
    /// </summary>
    private void Launch(SceneObject start, SceneObject? target, Vector3? point, GrapplingHookSetting flight)
    {
        (_start, _target, _grapplePosition, _setting) = (start, target, point, flight);
        _isShooting = true;
        _currentGrapplePosition = start.Position;
        tip.Position = start.Position;
        tip.Active = true;
        Pluck();
    }

    /// <summary>
    /// Restarts the spring with the flight's values, at launch and again at retraction, so the rope
    /// waves both ways.
    /// </summary>
    private void Pluck()
    {
        _spring.Reset();
        _spring.SetStrength(_setting.strength);
        _spring.SetDamper(_setting.damper);
        _spring.SetVelocity(_setting.velocity);
    }

    private void Release()
    {
        if (_isTriggeredReleaseComplete)
            return;

        // Arrival is found again on every frame that the rope holds, hence the flag. It is raised
        // before the callback so that a callback that clears the rope leaves it lowered.
        _isTriggeredReleaseComplete = true;
        onReleaseComplete?.Invoke(_currentGrapplePosition);
    }

    private void Draw(Vector3 hand, Vector3 direction)
    {
        var sideways = Vector3.Transform(Vector3.UnitY, Turn.Looking(direction, Vector3.UnitY));
        // The spring's value scales the wave, so the rope straightens as that value nears zero.
        var swell = sideways * _setting.waveHeight * _spring.Value;
        _lineRenderer.Points.Clear();
        // Adds quality + 1 points, from the tip at t = 0 to the hand at t = 1; quality must be at
        // least 1, as it is the divisor.
        for (var i = 0; i <= _setting.quality; i++)
        {
            var t = (float)i / _setting.quality;
            // waveCount counts half waves: with 3, the middle of the rope (t = 0.5) gives
            // sin(1.5π) = -1, times the curve's value there. A whole number makes the sine zero at
            // both ends, which keeps the rope on the hand and the tip.
            var wave = MathF.Sin(t * _setting.waveCount * MathF.PI) * _setting.affectCurve.Evaluate(t);
            _lineRenderer.Points.Add(Vector3.Lerp(_currentGrapplePosition, hand, t) + swell * wave);
        }
        tip.Position = _currentGrapplePosition;
        tip.Rotation = Turn.Looking(Vector3.UnitZ, direction);
    }
}
