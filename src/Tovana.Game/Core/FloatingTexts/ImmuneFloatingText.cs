namespace Tovana.Game.Core.FloatingTexts;

/// <summary>Tells that a hit did nothing.</summary>
public sealed class ImmuneFloatingText : FloatingText
{
    public void SetText(Vector3 position, bool right) => SetText("Immune", position, right);
}
