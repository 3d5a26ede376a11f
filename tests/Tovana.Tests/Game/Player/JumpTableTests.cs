/*
 * Checks the jump tables without a hero or an arena: which sector an angle falls in, which row a
 * flight gets, how hard a landing counts and how animation states are timed. Arriving builds a
 * made-up collision that carries only the data these rules need. Tests that use it first make the
 * shared World current.
 */
using Tovana.Engine.Physics;
using Tovana.Game.Core.ParabolicMove;
using Tovana.Game.Core.Places;
using Tovana.Game.Player.Jump;
using static Tovana.Game.Core.Places.PlaceType;

namespace Tovana.Tests.Game.Player;

public sealed class JumpTableTests : IDisposable
{
    // Against the starting speed of 32: rising and all but stopped, rising fast, and falling fast.
    private const float Fading = 6;
    /// <summary>
    /// Together with the other two speeds, these stand for the kinds of arrival that pick different
    /// rows for the same pair of places.
    /// </summary>
    private const float Rising = 20;
    private const float Falling = -20;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// world and disposes it afterwards.
    /// </summary>
    private readonly World _world = new(seed: 1);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// An angle exactly on a bound belongs to the lower sector: 16.875 is still A and 16.9 is B,
    /// 157.5 is still D and 157.51 is E.
    /// </summary>
    [Theory]
    [InlineData(0, JumpType.A)]
    [InlineData(16.875f, JumpType.A)]
    [InlineData(16.9f, JumpType.B)]
    [InlineData(67.5f, JumpType.B)]
    [InlineData(112.5f, JumpType.C)]
    [InlineData(157.5f, JumpType.D)]
    [InlineData(157.51f, JumpType.E)]
    public void SectorsIncludeTheirUpperBound(float degrees, JumpType sector) =>
        Assert.Equal(sector, JumpSectors.Of(degrees));

    /// <summary>
    /// Rows are shared, so a name need not repeat its inputs: a C jump from wall to ceiling uses an
    /// AirToCeil row, sector D can use a C row and sector E a D row.
    /// </summary>
    [Theory]
    [InlineData(JumpType.A, Ground, Wall, Fading, "A_Jump_GroundToWall_FullOrbit")]
    [InlineData(JumpType.A, Wall, Wall, Fading, "A_Jump_WallToWall_HalfOrbit")]
    [InlineData(JumpType.A, Ground, Ceil, Fading, "A_Jump_GroundToCeil_Far")]
    [InlineData(JumpType.A, Air, Ground, -14, "A_Jump_AirToGround_Light")]
    [InlineData(JumpType.A, Ceil, Wall, Falling, "A_Jump_AirToWall_FullOrbit")]
    [InlineData(JumpType.B, Ceil, Wall, Rising, "B_Jump_CeilToWall_HalfOrbit")]
    [InlineData(JumpType.C, Wall, Ceil, Rising, "C_Jump_AirToCeil")]
    [InlineData(JumpType.D, Ground, Ceil, Rising, "C_Jump_GroundToCeil")]
    [InlineData(JumpType.E, Ground, Wall, Falling, "D_Jump_GroundToWall")]
    public void TheImpactAndThePlacesChooseTheRow(
        JumpType sector,
        PlaceType source,
        PlaceType target,
        float arrival,
        string name
    )
    {
        _world.MakeCurrent();
        Assert.Equal(
            name,
            JumpDispatch.JumpByTrajectoryPredictor(sector, source, target, Arriving(arrival)).Name
        );
    }

    [Fact]
    public void EveryFlightHasARowToItsTargetAndEveryRowHasAFlight()
    {
        _world.MakeCurrent();
        HashSet<string> used = [];
        // None is no direction of flight and has no rows to look for. The straight jump is looked
        // up apart, as it depends only on the sector and the target.
        foreach (var sector in Enum.GetValues<JumpType>().Except([JumpType.None]))
        foreach (var target in new[] { Ground, Wall, Ceil })
        {
            // Tries each source with each of the three arrival speeds; lookups that yield null are
            // dropped by OfType.
            var rows = Enum.GetValues<PlaceType>()
                .SelectMany(source =>
                    new[] { Fading, Rising, Falling }.Select(arrival =>
                        JumpDispatch.JumpByTrajectoryPredictor(sector, source, target, Arriving(arrival))
                    )
                )
                .Append(JumpDispatch.JumpStraight(sector, target))
                .OfType<JumpVariant>()
                .ToList();
            Assert.All(rows, row => Assert.Contains($"To{target}", row.Name));
            used.UnionWith(rows.Select(row => row.Name));
        }
        // Compares both ways: a row that no combination reaches fails, and so does a name used
        // twice in the table, because the used names form a set.
        Assert.Equal(JumpTable.Rows.Select(row => row.Name).Order(), used.Order());
    }

    /// <summary>
    /// The rule sets both the weight and whether it counts as heavy. At 64 the landing is Medium
    /// under both From rules, but only FromMedium calls that heavy; BySpeed turns Heavy at 8
    /// already.
    /// </summary>
    [Theory]
    [InlineData(LandingRule.BySpeed, 7.9f, LandingType.Light, false)]
    [InlineData(LandingRule.BySpeed, 8, LandingType.Heavy, true)]
    [InlineData(LandingRule.FromMedium, 40, LandingType.Light, false)]
    [InlineData(LandingRule.FromMedium, 64, LandingType.Medium, true)]
    [InlineData(LandingRule.FromHeavy, 64, LandingType.Medium, false)]
    [InlineData(LandingRule.FromHeavy, 65, LandingType.Heavy, true)]
    public void LandingsAreWeighedByTheirRule(LandingRule rule, float speed, LandingType impact, bool isHeavy)
    {
        _world.MakeCurrent();
        // The speed is negated because the hero comes down, while the rules are given here as
        // plain magnitudes.
        Assert.Equal((impact, isHeavy), Arriving(-speed).Weigh(rule));
    }

    // Start 0.3 s, top 0.6 s, end 0.4 s; a cue reads state@time*speed.
    [Theory]
    [InlineData(Orbit.Half, 1, null, true, "start@0*1 loop@0.3*1 end@0.6*1")]
    [InlineData(Orbit.Half, 1, null, false, "start@0*1 end@0.3*1")]
    [InlineData(Orbit.Half, 0.5f, null, true, "start@0*1.4 end@0.21*1.4")]
    [InlineData(Orbit.Half, 0.4f, null, true, "start@0*1")]
    [InlineData(Orbit.FullTop, 2, 1f, true, "start@0*1 loop@0.3*1 top@0.7*1 top@1*1 end@1.6*1")]
    [InlineData(Orbit.FullTop, 2, 1f, false, "start@0*1 loop@0.3*1 top@0.7*1 top@1*1 end@1.2*1")]
    [InlineData(Orbit.FullTop, 0.3f, 0.1f, true, "top@0*3 end@0.1*2")]
    [InlineData(Orbit.FullTop, 1, null, true, "start@0*1 loop@0.3*1 end@0.6*1")]
    [InlineData(Orbit.Full, 0.45f, 0.15f, true, "start@0*2 end@0.15*1.33")]
    [InlineData(Orbit.Full, 1, 0.5f, true, "start@0*1 loop@0.3*1 end@0.6*1")]
    [InlineData(Orbit.Far, 0.65f, null, true, "start@0*2 top@0.15*2 end@0.45*2")]
    [InlineData(Orbit.Straight, 0.1f, null, true, "start@0*7 end@0.04*7")]
    public void StatesAreFittedToTheFlight(
        Orbit orbit,
        float flyTime,
        float? rise,
        bool endsAtContact,
        string expected
    )
    {
        // With too little time the clips are sped up. For Half in 0.5 s, start and end need 0.7 s,
        // so both run at 0.7 / 0.5 = 1.4 and the end begins at 0.3 / 1.4 = 0.21. For Far in 0.65
        // s, all three need 1.3 s and run at 2.
        var lengths = new Dictionary<string, float>
        {
            ["start"] = 0.3f,
            ["top"] = 0.6f,
            ["end"] = 0.4f,
        };
        var option = new StartToEndMoveOption(endsAtContact, endsAtContact ? 0 : 0.1f);
        // The loop and prepare states have no length here, and asking for one would throw, so the
        // layout must manage without them.
        var timing = new OrbitTiming(
            new Takeoff("prepare", 0, "start", "loop", "top"),
            "end",
            option,
            state => lengths[state]
        );

        // A known rise splits the fitting in two. For Full in 0.45 s with a rise of 0.15, the
        // start runs at 0.3 / 0.15 = 2 and the end at 0.4 / 0.3 = 1.33.
        var cues = timing.Lay(orbit, flyTime, rise);

        // Times and speeds are rounded to two decimals, and the order of the cues counts as well.
        Assert.Equal(
            expected,
            string.Join(' ', cues.Select(cue => $"{cue.State}@{cue.Time:0.##}*{cue.Speed:0.##}"))
        );
    }

    /// <summary>
    /// Only the vertical speed at arrival varies; the start always points straight up. Positive
    /// values arrive rising, negative ones falling.
    /// </summary>
    private static PhysicSimulatorCollision Arriving(float verticalSpeed) =>
        new()
        {
            predictedCollisionCollider = new BoxCollider(),
            initialVelocity = Vector3.UnitY,
            predictedCollisionVelocity = Vector3.UnitY * verticalSpeed,
        };
}
