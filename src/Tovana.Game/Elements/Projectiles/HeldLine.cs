using Tovana.Engine.Physics;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Pooling;

namespace Tovana.Game.Elements.Projectiles;

/// <summary>A shooter's hold on a <see cref="ProjectileLine"/>. If the pool takes the line back, it takes a new one.</summary>
public sealed class HeldLine(string? templateName = null)
{
    /// <summary>The length of a line of fire that meets nothing.</summary>
    public const float SightLength = 100;

    private Loan<ProjectileLine> _loan;
    private bool _signals;

    public bool IsHeld { get; private set; }

    /// <summary>From now on <see cref="Draw"/> shows a line, which signals.</summary>
    public void Take()
    {
        IsHeld = true;
        ShowSignal(true);
    }

    public void ShowSignal(bool val)
    {
        _signals = val;
        _loan.Item?.ShowSignal(val);
    }

    public void Draw(params ReadOnlySpan<Vector3> positions)
    {
        if (!IsHeld)
            return;

        if (_loan.Item is null)
        {
            _loan = new(LazyPooling.Instance.Get<ProjectileLine>(templateName));
            ShowSignal(_signals);
        }
        _loan.Item?.Draw(positions);
    }

    /// <summary>The line of fire in the play plane, as far as the first platform.</summary>
    public void DrawSight(Direction barrel, float longest = SightLength, Triggers triggers = Triggers.Ignore)
    {
        if (!IsHeld)
            return;

        var (muzzle, heading) = (
            barrel.GetTipPosition() with
            {
                Z = 0,
            },
            barrel.GetValue().XY.Normalized().AtDepth(0)
        );
        var hit = Util.GetRaycastHit(muzzle, heading, LayerMasks.Places, triggers);
        Draw(muzzle, hit?.Point ?? muzzle + heading * longest);
    }

    public void Release()
    {
        IsHeld = false;
        _loan.Return();
    }
}
