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
    public static Campaign Shipped(Predicate<string>? includes = null)
    {
        var campaign = new Campaign();
        foreach (var line in Read("campaign.yaml").Items)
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
            ? new StageTemplate(id, () => StageLoader.Build(id, Read(path), includes))
            : throw name.Error($"there is no content/{path}");
    }

    private static Yaml Read(string path) => Files.GetOrAdd(path, Yaml.Load);
}
