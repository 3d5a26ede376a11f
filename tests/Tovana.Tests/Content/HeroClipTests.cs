/*
 * Holds the hero's clip set against the code that names its states and against the model that it
 * moves. State names are gathered from the player sources by a regular expression and compared
 * with the clips both ways. Events and bones are checked on the animator of a hero in a built
 * arena, slashes on the clip data alone, and idle poses on still models. The scan reads source
 * files while the test runs, so it depends on the folder layout.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Tovana.Content.Animation;
using Tovana.Content.Heroes;
using Tovana.Engine.Animation;
using Tovana.Game.Player.Attacks;
using Tovana.Game.Player.Gear;
using Tovana.Game.Player.Jump;
using Tovana.Playtest;

namespace Tovana.Tests.Content;

public partial class HeroClipTests
{
    private const float AnkleHeight = 0.14f;

    private static readonly ClipSet Set = Clips.Named("hero");

    [Fact]
    public void ClipsAreExactlyTheStatesThatTheCodeNames()
    {
        // A literal with {Sector} becomes one name for each AttackFarType; one without it comes
        // out unchanged each time, and the set drops the copies. Jump table rows fit the same
        // pattern but are not counted as states.
        var written = Directory
            .EnumerateFiles(PlayerSources(), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => StateLiteral().Matches(File.ReadAllText(file)))
            .Select(match => match.Groups[1].Value)
            .Except(JumpTable.Rows.Select(row => row.Name))
            .SelectMany(name =>
                Enum.GetNames<AttackFarType>().Select(sector => name.Replace("{Sector}", sector))
            )
            .ToHashSet();
        // Some clip names are derived from those found: air_SlashParry_A would also call for
        // air_SlashParry_A_After, and an attack that ends in _landing for the same name with _cut.
        var followThroughs = written
            .Where(name => name.StartsWith("air_SlashParry", StringComparison.Ordinal))
            .Select(name => name + "_After");
        var jumpsOn = written
            .Where(name =>
                name.StartsWith("attack", StringComparison.Ordinal)
                && name.EndsWith("_landing", StringComparison.Ordinal)
            )
            .Select(name => name + "_cut");
        var named = written
            .Union(followThroughs)
            .Union(jumpsOn)
            .Union(Enum.GetNames<EquipmentPreviewType>())
            .ToList();

        var clips = Set.All.Select(clip => clip.Name).ToList();
        // The first check finds states without a clip, the second clips that nothing names.
        Assert.Empty(named.Except(clips));
        Assert.Empty(clips.Except(named));
    }

    [Fact]
    public void HeroAnswersEveryEventAndHasEveryBone()
    {
        using var game = Driver.InArena("{ height: 30, hero: [0, 0] }");
        var animator = game.Hero.Node.GetInChildren<Animator>();

        Assert.All(
            Set.All.SelectMany(clip => clip.Events),
            each => Assert.True(animator.Handles(each.Name), each.Name)
        );
        Assert.Empty(Set.Bones.Except(animator.Node.SelfAndDescendants().Select(node => node.Name)));
    }

    [Theory]
    [InlineData("^air_MovingSlashParry_slash_.$", "OnFarSlashImpact", 5)]
    [InlineData("^air_SlashParry_[A-E]+$", "OnNearSlashImpact", 3)]
    [InlineData("^attack_._0._(hit|HitInAir)$", "OnLastHitSlashImpact", 4)]
    public void EverySlashHitsOnce(string pattern, string impact, int count)
    {
        var slashes = Set.All.Where(clip => Regex.IsMatch(clip.Name, pattern)).ToList();

        // Assert.All passes on an empty list, so without this count a pattern that matched nothing
        // would go unnoticed.
        Assert.Equal(count, slashes.Count);
        Assert.All(slashes, clip => Assert.Single(clip.Events, each => each.Name == impact));
    }

    /// <summary>
    /// The numbers give a direction from the hero's origin and the distance of the limb along it.
    /// For C_idle the surface is 3 above, so the feet and hand are expected at 3 - 0.14 = 2.86.
    /// </summary>
    [Theory]
    [InlineData("G_idle_new", "FootL FootR", 0, 1, AnkleHeight)]
    [InlineData("G_rest", "FootL FootR", 0, 1, AnkleHeight)]
    [InlineData("W_idle", "HandL FootL FootR", 1, 0, 0.4f)]
    [InlineData("C_idle", "HandL FootL", 0, 1, 3 - AnkleHeight)]
    public void IdlingLimbsStayOnTheirSurface(string state, string limbs, float x, float y, float distance)
    {
        using var world = new World(1);
        foreach (var at in new[] { 0, 0.25f, 0.5f })
        {
            var hero = HeroModel.Still(Wardrobe.Skins[0], null, state, at);
            // The dot product keeps only the distance along that direction, so a limb may slide
            // along its surface but not leave it by more than 0.08.
            foreach (var limb in limbs.Split(' '))
                Assert.Equal(distance, Vector2.Dot(hero.Descendant(limb).Position.XY, new(x, y)), 0.08f);
        }
    }

    private static string PlayerSources([CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "../../../src/Tovana.Game/Player");

    /// <summary>
    /// Braces are let through so that {Sector} survives; group 1 is the name without its quotes.
    /// </summary>
    [GeneratedRegex("\"((?:G|GTG|W|WL|C|Ceil|[aA]ir|attack|ironLord)_[\\w{}]+)\"")]
    private static partial Regex StateLiteral();
}
