using Tovana.Engine.Physics;

namespace Tovana.Game.Core.Collisions;

/// <summary>The game's layers. A single name is a layer's number; a plural or joined name is a mask.</summary>
public static class LayerMasks
{
    public const int Default = 0;
    public const int Place = 8;

    /// <summary>A platform set aside, which the hero passes through.</summary>
    public const int PlaceTmp = 9;
    public const int Hero = 10;
    public const int Enemy = 11;

    /// <summary>What can be aimed at only in deflect mode.</summary>
    public const int Target = 12;
    public const int Shield = 13;
    public const int Dead = 14;
    public const int Dead2 = 15;

    public const int Places = 1 << Place | 1 << PlaceTmp;
    public const int Deads = 1 << Dead | 1 << Dead2;
    public const int Enemy_Target = 1 << Enemy | 1 << Target;
    public const int Shield_Enemy = 1 << Shield | 1 << Enemy;
    public const int Hero_Enemy_Target = 1 << Hero | Enemy_Target;
    public const int Places_Deads = Places | Deads;
    public const int Places_Hero = Places | 1 << Hero;
    public const int Places_Enemy = Places | 1 << Enemy;
    public const int Places_Enemy_Target = Places | Enemy_Target;
    public const int Places_Hero_Enemy = Places | Hero_Enemy_Target;

    // The hero is stopped by nothing that the predictor does not know of.
    private static readonly (int Layer, int StoppedBy)[] Matrix =
    [
        (Default, Places),
        (Hero, 1 << Place),
        (Enemy, Places_Enemy),
        (Target, Places),
        (Shield, Places),
        (Dead, Places),
        (Dead2, Places),
    ];

    public static bool IsInLayerMask(int layer, int mask) => (mask & 1 << layer) != 0;

    public static int GetTargetMask(bool deflectActive) => deflectActive ? Places_Enemy_Target : Places_Enemy;

    /// <summary>Tells the physics which layers stop which.</summary>
    public static void ApplyMatrix(PhysicsWorld physics)
    {
        foreach (var (layer, stoppedBy) in Matrix)
            physics.SetSolidFor(layer, stoppedBy);
    }
}
