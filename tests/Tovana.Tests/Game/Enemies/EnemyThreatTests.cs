using Tovana.Content.Files;

namespace Tovana.Tests.Game.Enemies;

public sealed class EnemyThreatTests
{
    /// <summary>The first two stages teach; from the third on, nobody stands next to an enemy for free.</summary>
    private const int FirstFightingStage = 3;

    private const float MostSecondsUntilHit = 5;

    private static readonly HashSet<string> Kinds =
    [
        .. Yaml.Load("enemies/kinds.yaml").Entries.Select(kind => kind.Key),
    ];

    /// <summary>Every kind and rank that the campaign places from its third stage on, with the way it faces.</summary>
    public static TheoryData<string, int, string> Shipped =>
        [
            .. Yaml.Load("campaign.yaml")
                .Items.Skip(FirstFightingStage - 1)
                .SelectMany(line => new[] { line["stage"], line.Optional("arena") }.OfType<Yaml>())
                .SelectMany(stage => Yaml.Load($"stages/{stage.Text}.yaml").ListOf("elements"))
                .Where(entry => Kinds.Contains(entry.Entries.First().Key))
                .Select(entry => (entry.Entries.First().Key, entry.Optional("rank")?.Int ?? 1))
                .Distinct()
                .Order()
                .SelectMany(each => new[] { (each, "toward"), (each, "away") })
                .Select(each => (each.Item1.Item1, each.Item1.Item2, each.Item2)),
        ];

    [Theory]
    [MemberData(nameof(Shipped))]
    public void AHeroWhoStandsStillBesideAnEnemyIsHitWithinSeconds(string kind, int rank, string facing)
    {
        // A flyer keeps to its height, so it hovers at the hero's; a jetpack hovers over the hero's head.
        var height = kind switch
        {
            "flyer" => 1.5f,
            "jetpack" => 4,
            _ => 0,
        };
        var face = facing == "toward" ? "left" : "right";
        using var fight = new Skirmish(
            $"{{ {kind}: [1.5, {height}], rank: {rank}, face: {face}, patrol: false }}",
            hero: "[-0.5, 0]"
        );

        var start = fight.Game.World.Clock.Time;
        fight.Game.RunUntil(() => fight.HitsOnHero.Count > 0, MostSecondsUntilHit);

        Assert.True(
            fight.HitsOnHero.Count > 0,
            $"a {kind} of rank {rank} facing {facing} let the hero stand beside it for {fight.Game.World.Clock.Time - start:0.0} s"
        );
    }
}
