namespace Tovana.Services.Analytics;

/// <summary>One named value of an analytics event: a whole number, a real number or a text.</summary>
public readonly record struct EventParameter(string Name, object? Value);
