using System.Collections.Frozen;
using Tovana.Game.Core.ParabolicMove;
using Tovana.Game.Core.Places;

namespace Tovana.Game.Player.Jump;

/// <summary>
/// Picks the row of <see cref="JumpTable"/> for a flight. A row's name is its address:
/// <c>{sector}_Jump_{source}To{target}</c>, with a suffix where the impact chooses between two.
/// </summary>
public static class JumpDispatch
{
    private const float LightRatio = 0.25f;
    private const float LightFromAirRatio = 0.45f;

    private static readonly FrozenDictionary<string, JumpVariant> Rows = JumpTable.Rows.ToFrozenDictionary(
        row => row.Name
    );

    /// <summary>The hop for a very short flight, if the sector has one to that target.</summary>
    public static JumpVariant? JumpStraight(JumpType sector, PlaceType target) =>
        Rows.GetValueOrDefault($"{sector}_StraightJump_To{target}");

    /// <summary>The parabolic variant. Where the table has a gap, the nearest row stands in.</summary>
    public static JumpVariant JumpByTrajectoryPredictor(
        JumpType sector,
        PlaceType source,
        PlaceType target,
        PhysicSimulatorCollision flight
    )
    {
        sector = (sector, source, target) switch
        {
            (JumpType.D or JumpType.E, _, PlaceType.Ceil) => JumpType.C,
            (JumpType.E, PlaceType.Ground, _) => JumpType.D,
            _ => sector,
        };
        if (
            (sector, source, target)
            is
                (JumpType.A, PlaceType.Ceil, _)
                or
                (JumpType.C, PlaceType.Wall, PlaceType.Ceil)
        )
            source = PlaceType.Air;

        var name = $"{sector}_Jump_{source}To{target}";
        return Rows.GetValueOrDefault(name)
            ?? Member(
                flight.IsFullOrbit(source == PlaceType.Ground ? LightRatio : 0),
                "FullOrbit",
                "HalfOrbit"
            )
            ?? Member(flight.IsLightAction(LightRatio), "Far", "Near")
            ?? Member(flight.IsLightAction(LightFromAirRatio), "Light", "Heavy")
            ?? throw new ArgumentOutOfRangeException(nameof(sector), name, "The jump table has no such row.");

        JumpVariant? Member(bool test, string yes, string no) =>
            Rows.GetValueOrDefault($"{name}_{(test ? yes : no)}");
    }

    extension(PhysicSimulatorCollision flight)
    {
        /// <summary>The flight passes its apex, or is so slow at the contact that it nearly does.</summary>
        public bool IsFullOrbit(float speedThresholdRatio) =>
            flight.initialVelocity.Y >= 0
            && (
                flight.predictedCollisionVelocity.Y <= 0 || flight.ImpactSpeed <= Speed * speedThresholdRatio
            );

        public bool IsLightAction(float speedThresholdRatio) =>
            flight.ImpactSpeed < Speed * speedThresholdRatio;

        public LandingType GetLandingType_HalfOrbitDown() =>
            flight.ImpactSpeed <= 1.25f * Speed ? LandingType.Light
            : flight.ImpactSpeed <= 2 * Speed ? LandingType.Medium
            : LandingType.Heavy;

        public bool IsLight => flight.IsLightAction(LightRatio);

        /// <summary>How hard the flight ends by a row's rule, and whether that takes the heavy landing.</summary>
        public (LandingType Impact, bool IsHeavy) Weigh(LandingRule rule)
        {
            var dive = flight.GetLandingType_HalfOrbitDown();
            return rule switch
            {
                LandingRule.FromMedium => (dive, dive >= LandingType.Medium),
                LandingRule.FromHeavy => (dive, dive == LandingType.Heavy),
                LandingRule.Light => (LandingType.Light, false),
                LandingRule.BySpeed when flight.IsLight => (LandingType.Light, false),
                _ => (LandingType.Heavy, true),
            };
        }

        private float ImpactSpeed => flight.predictedCollisionVelocity.Length();
    }

    private static float Speed => Vars.stat_CurrentSpeed.Value;
}
