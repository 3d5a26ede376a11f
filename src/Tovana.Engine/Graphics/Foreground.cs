namespace Tovana.Engine.Graphics;

/// <summary>
/// Marks a figure that stands in front of the lines drawn through cover: they show through the scenery, but never
/// across the meshes below this object. The hero stays whole in front of an enemy that is outlined behind a wall.
/// </summary>
public sealed class Foreground : Component;
