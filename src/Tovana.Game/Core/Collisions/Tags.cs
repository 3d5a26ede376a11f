/*
 * Holds tag names as compile-time constants, usable in comparisons and constant patterns; C#
 * string equality is case-sensitive, so a tag must match its text here exactly.
 */
namespace Tovana.Game.Core.Collisions;

/// <summary>The tags by which contacts tell objects apart.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Enemy = "Enemy";
    public const string BodyPart = "BodyPart";
    public const string Trap = "Trap";
    public const string Turret = "Turret";
    public const string Grenade = "Grenade";
    public const string Buckshot = "Buckshot";
    public const string Breakable = "Breakable";
    public const string PlaceBorder = "PlaceBorder";
    public const string ShatteringPlace = "ShatteringPlace";
}
