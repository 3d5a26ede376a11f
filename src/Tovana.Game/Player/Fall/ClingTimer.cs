using Tovana.Engine.Widgets;

namespace Tovana.Game.Player.Fall;

/// <summary>The bar that drains, in real time, while the hero clings to a wall or a ceiling.</summary>
public sealed class ClingTimer : TovanaBehavior
{
    public required Image container;
    public required Image image;

    private readonly TokenSource _drain;
    private float _fillAmount = 1;

    public ClingTimer() => _drain = new(this);

    /// <summary>Starts the bar afresh, unless the stamina's is showing.</summary>
    public void Drain()
    {
        if (!Vars.stat_StaminaIsDraining.Value)
            Drain(_drain.Renew()).Forget();
    }

    public void SetActive(bool active) => container.Enabled = image.Enabled = active;

    protected override void OnCreate() => SetActive(false);

    private async Routine Drain(Token token)
    {
        SetActive(true);
        var rate = 1 / Vars.stat_ClingTime.Value;
        for (_fillAmount = 1; _fillAmount > 0; _fillAmount -= rate * Clock.RealDelta)
        {
            image.Fill = _fillAmount;
            await Wait.NextFrame(token);
        }
        SetActive(false);
    }
}
