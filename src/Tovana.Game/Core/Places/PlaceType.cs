namespace Tovana.Game.Core.Places;

/// <summary>Where a character is.</summary>
public enum PlaceType
{
    Ground,
    Wall,
    Ceil,
    Air,
}

/// <summary>A side of a platform.</summary>
public enum PositionType
{
    Left,
    Right,
    Bottom,
    Above,
    None,
}
