namespace Tovana.Game.Core.Damage;

/// <summary>Marks a dealer as a boss, whose blows reach the hero even in the middle of an attack.</summary>
public interface IBossDealer : IDamageDealer;
