namespace Tovana.Game.Core.Looks;

/// <summary>Switches the hero's streaks and afterimages on and off together.</summary>
public sealed class GhostTrailController : TovanaBehavior
{
    public required Component[] trailEffects;

    public void SetActive(bool val)
    {
        foreach (var effect in trailEffects)
            effect.Enabled = val;
    }
}
