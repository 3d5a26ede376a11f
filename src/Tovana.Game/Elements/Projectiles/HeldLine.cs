using Tovana.Game.Core.Pooling;

namespace Tovana.Game.Elements.Projectiles;

/// <summary>A shooter's hold on a <see cref="ProjectileLine"/>. If the pool takes the line back, it takes a new one.</summary>
public sealed class HeldLine(string? templateName = null)
{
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

    public void Release()
    {
        IsHeld = false;
        _loan.Return();
    }
}
