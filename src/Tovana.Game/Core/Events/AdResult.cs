/*
 * Carries an advert's outcome to its listeners; GameManager uses placement to tell which step of
 * the level flow to resume.
 */
namespace Tovana.Game.Core.Events;

/// <summary>What became of an advert.</summary>
public sealed class AdResult
{
    public string? adUnitId;
    public string? adFormat;
    public string? networkName;
    public string? placement;
    public float revenue;
    public string currency = "usd";
    public string? errorCode;
    public string? errorMessage;
}
