namespace Tovana.Content.Heroes;

/// <summary>The colours of one skin.</summary>
/// <param name="Armor">The plates and the helmet.</param>
/// <param name="Suit">What shows between the plates.</param>
/// <param name="Trim">Belt, collar and edges.</param>
/// <param name="Glow">Visor and lamps.</param>
/// <param name="Cape">The cloth, which fades into the glow at its tips.</param>
public sealed record HeroPalette(Color Armor, Color Suit, Color Trim, Color Glow, Color Cape);
