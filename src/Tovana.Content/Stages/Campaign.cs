using System.Collections.Concurrent;
using Tovana.Content.Files;
using Tovana.Game.Core.Stages;

namespace Tovana.Content.Stages;

/// <summary>The stages of a game, sorted as the stage manager wants them.</summary>
public sealed class Campaign
{
    private static readonly ConcurrentDictionary<string, Yaml> Files = new();

    public List<StageTemplate> Stages { get; } = [];
    public List<StageTemplate> NeverDrawn { get; } = [];
    public List<StageTemplate> BossPreparations { get; } = [];
    public List<StageTemplate> BossArenas { get; } = [];

    /// <summary>The list in content/campaign.yaml. A stage's own file is read when it is first built.</summary>
    /// <param name="includes">Chooses the kinds of element to build; all of them by default.</param>
    public static Campaign Shipped(Predicate<string>? includes = null) =>
        Listed(Read("campaign.yaml"), includes);

    /// <summary>The campaign that a list such as content/campaign.yaml gives.</summary>
    public static Campaign Listed(Yaml list, Predicate<string>? includes = null)
    {
        var campaign = new Campaign();
        var lines = list.Items;
        if (ShapeFault(lines) is { } fault)
            throw fault;
        foreach (var line in lines)
        {
            line.Allowing("stage", "arena", "random");
            var id = campaign.Stages.Count + 1;
            var stage = Template(id, line["stage"], includes);
            campaign.Stages.Add(stage);
            if (line.Optional("random")?.Bool == false)
                campaign.NeverDrawn.Add(stage);
            if (line.Optional("arena") is not { } arena)
                continue;

            campaign.BossPreparations.Add(stage);
            campaign.BossArenas.Add(Template(id, arena, includes));
        }
        return campaign;
    }

    /// <summary>
    /// Stages come in groups of six whose sixth is a boss's: the game numbers the stages that it shows, chooses
    /// bosses and draws stages past the last line by that rule.
    /// </summary>
    private static ContentException? ShapeFault(IReadOnlyList<Yaml> lines)
    {
        foreach (var (index, line) in lines.Index())
        {
            var (id, isBoss) = (index + 1, line.Optional("arena") is not null);
            if (id % Constants.GroupStagesCount == 0 && !isBoss)
                return line.Error(
                    $"stage {id} is the last of its group of {Constants.GroupStagesCount}, so it is a boss's: give it an \"arena\", or move it"
                );
            if (id % Constants.GroupStagesCount != 0 && isBoss)
                return line.Error(
                    $"stage {id} has an arena, but only every {Constants.GroupStagesCount}th stage is a boss's: move it to stage {(id / Constants.GroupStagesCount + 1) * Constants.GroupStagesCount}"
                );
        }
        return lines.Count % Constants.GroupStagesCount == 0
            ? null
            : lines[^1]
                .Error(
                    $"the campaign ends in the middle of a group: {lines.Count} stages, where groups of {Constants.GroupStagesCount} would make {(lines.Count / Constants.GroupStagesCount + 1) * Constants.GroupStagesCount}"
                );
    }

    /// <summary>A campaign of the given stage files, numbered from 1.</summary>
    public static Campaign Of(params Yaml[] files)
    {
        var campaign = new Campaign();
        campaign.Stages.AddRange(
            files.Select((file, i) => new StageTemplate(i + 1, () => StageLoader.Build(i + 1, file)))
        );
        return campaign;
    }

    private static StageTemplate Template(int id, Yaml name, Predicate<string>? includes)
    {
        var path = $"stages/{name.Text}.yaml";
        return ContentFiles.Exists(path)
            ? new StageTemplate(id, () => StageLoader.Build(id, Read(path), includes, isShipped: true))
            : throw name.Error($"there is no content/{path}");
    }

    private static Yaml Read(string path) => Files.GetOrAdd(path, Yaml.Load);
}
