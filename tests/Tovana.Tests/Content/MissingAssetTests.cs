/*
 * Compares the names and kinds that the game relies on with what its content provides: enemy
 * clips, templates for pooled kinds, and icons. The wanted side comes from state constants,
 * reflection or a scan of the sources, the other from the loaded content, and nothing may remain
 * when the second is taken from the first. The comparison goes one way, so a spare clip, template
 * or icon is no failure.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Tovana.Content.Animation;
using Tovana.Content.Ui;
using Tovana.Engine.Animation;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Enemies;
using Tovana.Game.Player.Gear;
using Tovana.Playtest;
using static Tovana.Game.AI.Enemies.EnemyStates;

namespace Tovana.Tests.Content;

/// <summary>
/// What the game asks for by name and would do without in silence. A sound or an effect that is missing
/// throws instead, as soon as <see cref="CampaignTests"/> builds whatever uses it.
/// </summary>
public partial class MissingAssetTests
{
    /// <summary>
    /// Asked of each enemy in the table, on top of the states in its own row.
    /// </summary>
    private static readonly string[] Everyone = [Idle, PrepareIdle, Attack, HitBack, HitFront, HitTop];
    private static readonly string[] OnFoot =
    [
        Stagger,
        FallForwardStart,
        FallForwardLoop,
        FallBackwardStart,
        FallBackwardLoop,
    ];
    private static readonly string[] Flying = [Fly, FlyUp, FlyDown, HitBottom];
    private static readonly string[] Melee = [IdleToPrepare, IdleToChase, Checking];
    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below OnFoot and
    /// Melee; above them it would spread arrays that are still null.
    /// </summary>
    private static readonly string[] Swordsman = [.. OnFoot, .. Melee, Walk, Run];

    /// <summary>
    /// A row holds the element's name in a stage file, the clip set under "enemies/" and the states
    /// wanted beyond Everyone. The shield has two rows because it has two clip sets.
    /// </summary>
    public static TheoryData<string, string, string[]> Enemies =>
        new()
        {
            { "walker", "walker", Swordsman },
            { "flyer", "flyer", [.. Flying, .. Melee] },
            { "lancer", "lancer", [.. Swordsman, AttackUp, AttackDown] },
            { "shield", "shield", Swordsman },
            { "shield", "shield_lost", Swordsman },
            { "gunner", "gunner", [.. OnFoot, Walk, IdleToPrepare] },
            { "jetpack", "jetpack", [.. Flying, IdleToPrepare] },
            { "grenadier", "grenadier", [Walk, Stagger, IdleToPrepare, Checking, AttackMelee] },
            { "roller", "roller", [.. OnFoot, IdleToRolling, Rolling, RollingToIdle] },
        };

    [Theory]
    [MemberData(nameof(Enemies))]
    public void AnEnemyHasItsClipsAndAnswersTheirEvents(string kind, string clipSet, string[] states)
    {
        // Doubled braces come out single: for the walker this ends in "elements: [walker: [8, 0]]
        // }".
        using var game = Driver.InArena($"{{ height: 28, hero: [-8, 0], elements: [{kind}: [8, 0]] }}");
        var animator = game.Stage.Node.GetInChildren<Enemy>().Node.GetInChildren<Animator>();
        var clips = Clips.Named("enemies/" + clipSet).All;

        Assert.Empty(Everyone.Concat(states).Except(clips.Select(clip => clip.Name)));
        Assert.All(
            clips.SelectMany(clip => clip.Events),
            cue => Assert.True(animator.Handles(cue.Name), cue.Name)
        );
    }

    [Fact]
    public void EveryPooledKindHasATemplate()
    {
        using var game = Driver.InArena("{ height: 28, hero: [0, 0] }");
        // Searches the assembly that declares IPooling; a pooled type declared in another would
        // not be seen.
        var kinds = typeof(IPooling)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IPooling)));

        // Takes the concrete type of the component, so a template of a derived class does not
        // cover its base.
        var built = LazyPooling.Instance.prefabs.Select(prefab => prefab.Build().Get<IPooling>().GetType());

        Assert.Empty(kinds.Except(built));
    }

    [Fact]
    public void EveryIconThatIsNamedIsDrawn()
    {
        using var game = new Driver();
        // Its bonuses are all non-zero so that ToString has something to write for them; that text
        // is then scanned for icons like the sources.
        var everyBonus = new EquipmentBuff
        {
            hp = 1,
            damageReduce = 1,
            damage = 1,
            critDamage = 1,
            critChange = 1,
        };

        // Stat icons are plain names in data, without a tag for the pattern to find, so they are
        // added after the matching.
        var named = Directory
            .EnumerateFiles(Sources(), "*.cs", SearchOption.AllDirectories)
            .Select(File.ReadAllText)
            .Append(everyBonus.ToString())
            .SelectMany(text => IconInText().Matches(text))
            .Select(match => match.Groups[1].Value)
            .Concat(Assets.statProfilesHandler.statItems.Select(stat => stat.icon));

        Assert.Empty(named.Except(Icons.Names));
    }

    private static string Sources([CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "../../../src");

    /// <summary>
    /// Finds a sprite tag, its quote escaped or not, and a call of Icons.Tag with a literal. Group
    /// 1 is the bare name; one held in a variable is not matched.
    /// </summary>
    [GeneratedRegex("""(?:<sprite name=\\?|Icons\.Tag\()"(\w+)""")]
    private static partial Regex IconInText();
}
