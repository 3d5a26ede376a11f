namespace Tovana.Game.Core.Events;

/// <summary>A button press, for analytics.</summary>
public sealed record ButtonClick(string? screen, string name);
