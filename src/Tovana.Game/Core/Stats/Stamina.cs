/*
 * Drains the stamina value and its bar frame by frame from Drain on, until the value is zero or
 * Regen stops it and refills both at once. Running empty raises event_OutOfStamina.
 */
using Tovana.Engine.Widgets;

namespace Tovana.Game.Core.Stats;

/// <summary>The bar that drains, in real time, while the aim holds time slow.</summary>
public sealed class Stamina : TovanaBehavior
{
    public required Image staminaImage;

    private readonly TokenSource _drain;

    public Stamina() => _drain = new(this);

    public void Drain() => DrainUntilEmpty(_drain.Renew()).Forget();

    public void Regen()
    {
        // Cancelled before the refill, as a drain still waiting would go on lowering the new
        // value.
        _drain.Cancel();
        Vars.stat_StaminaIsDraining.Value = false;
        Vars.stat_CurrentStamina.Value = Vars.stat_Stamina.Value;
        staminaImage.Fill = 1;
    }

    protected override void OnCreate() => Regen();

    private async Routine DrainUntilEmpty(Token token)
    {
        var current = Vars.stat_CurrentStamina;
        Vars.stat_StaminaIsDraining.Value = true;
        while (current.Value > 0)
        {
            var left = current.Value - Vars.stat_StaminaDrainRate.Value * Clock.RealDelta;
            current.Value = Math.Max(0, left);
            staminaImage.Fill = current.Value / Vars.stat_Stamina.Value;
            // A frame that overshoots ends the drain without another wait: 0.5 less 0.8 leaves
            // -0.3, which is stored as 0, and the event follows at once.
            if (left >= 0)
                await Wait.NextFrame(token);
        }
        Vars.stat_StaminaIsDraining.Value = false;
        Channels.event_OutOfStamina.Raise();
    }
}
