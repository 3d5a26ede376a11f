namespace Tovana.Game.Player.Grappling;

/// <summary>How a rope flies and waves.</summary>
public sealed record GrapplingHookSetting
{
    /// <summary>The number of straight pieces in the rope.</summary>
    public int quality = 200;
    public float damper = 50;
    public float strength = 1000;

    /// <summary>The kick that starts the wave.</summary>
    public float velocity = 50;

    /// <summary>Half-waves along the rope.</summary>
    public float waveCount = 2;
    public float waveHeight = 5;
    public float shootSpeed = 50;
    public float retractSpeed = 30;

    /// <summary>How strongly each part of the rope waves, from the tip (0) to the hand (1).</summary>
    public required Curve affectCurve;
}
