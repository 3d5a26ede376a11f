using System.Runtime.CompilerServices;
using Tovana.Content.Bosses;
using Tovana.Content.Files;
using Tovana.Content.Heroes;
using Tovana.Content.Places;
using Tovana.Content.Scenery;
using Tovana.Content.Ui.Screens;
using Tovana.Engine.Cameras;
using Tovana.Game.Core.Stages;
using Tovana.Game.Tracking.InGame;
using Tovana.Game.Ui;

namespace Tovana.Content.Stages;

/// <summary>Builds a stage from its file. content/stages/README.md describes the format.</summary>
public static class StageLoader
{
    private const float DefaultWidth = 20;
    private const float WallThickness = 4;

    // How much of the outer walls the camera shows around the arena, in the room that the screens leave it.
    private static readonly Vector2 ViewBelow = new(0.7f, 1.2f);
    private static readonly Vector2 ViewAbove = new(0.7f, 0.7f);

    private static readonly ConditionalWeakTable<Yaml, Yaml> Surveyed = [];

    private static readonly Dictionary<string, Func<StagePlan, Stage>> Types = new()
    {
        ["normal"] = plan => new Stage { id = plan.Id, arena = plan.Arena },
        ["tutorial"] = plan => new TutorialStage
        {
            id = plan.Id,
            arena = plan.Arena,
            tutorialPanel = Adopt(Tutorials.Move(), plan),
        },
        ["deflect-tutorial"] = plan => new DeflectTutorialStage
        {
            id = plan.Id,
            arena = plan.Arena,
            tutorialPanel = Adopt(Tutorials.Deflect(), plan),
        },
        ["boss-prep"] = plan => new BossPrepStage { id = plan.Id, arena = plan.Arena },
        ["boss"] = BossStages.Arena,
    };

    /// <param name="includes">Chooses the kinds of element to build; all of them by default.</param>
    /// <param name="isShipped">
    /// A shipped stage must also let the hero get to every foe and pickup, where a test's rig may keep one apart.
    /// </param>
    public static SceneObject Build(
        int id,
        Yaml file,
        Predicate<string>? includes = null,
        bool isShipped = false
    )
    {
        file.Allowing("type", "width", "height", "hero", "elements");
        var plan = new StagePlan
        {
            Id = id,
            Root = new SceneObject($"Stage {id}"),
            Arena = ArenaOf(file),
        };
        var stage = plan.Root;
        stage.Add(TypeOf(file, includes)(plan)).Painted = plan.Arena.Grown(PlatformModel.Panelled);
        stage.Add(new Confiner { Min = plan.Arena.Min.XY - ViewBelow, Max = plan.Arena.Max.XY + ViewAbove });

        foreach (var wall in OuterWalls(plan.Arena))
            stage.AddChild(PlaceTemplates.Platform(wall, plan));
        var hero = stage.AddChild(HeroTemplate.Build());
        hero.LocalPosition = file["hero"].Vector2.AtDepth(0);
        Dictionary<SceneObject, Yaml> lines = new() { [hero] = file["hero"] };

        foreach (var entry in file.ListOf("elements"))
        {
            var element = new StageElement(entry, plan);
            if (!StageElements.Kinds.TryGetValue(element.Kind, out var build))
                throw StageElements.Unknown(entry, element.Kind);
            if (includes?.Invoke(element.Kind) == false)
                continue;

            lines[stage.AddChild(build(element))] = entry;
            element.RejectUnknownOptions();
        }
        plan.Finish();
        Survey(file, includes, new StageSurvey(stage, plan.Arena, lines), isShipped);

        // Enemies, traps and pickups are numbered in the order of the file, for analytics.
        foreach (var (index, instance) in stage.FindAllInChildren<InstanceId>(includeInactive: true).Index())
            instance.SetIdNumber(index + 1);
        return stage;
    }

    /// <summary>
    /// Throws the first mistake in where things stand. A whole stage is measured once, on its first build (the
    /// rehearsal's, in the program), so that a load in play is not held up by it.
    /// </summary>
    private static void Survey(Yaml file, Predicate<string>? includes, StageSurvey survey, bool isShipped)
    {
        if (includes is null && Surveyed.TryGetValue(file, out _))
            return;
        if (survey.Faults().Concat(isShipped ? survey.Unreached() : []).FirstOrDefault() is { } fault)
            throw fault;
        if (includes is null)
            Surveyed.AddOrUpdate(file, file);
    }

    // An arena built without its boss is an ordinary room.
    private static Func<StagePlan, Stage> TypeOf(Yaml file, Predicate<string>? includes) =>
        file.Optional("type") is { } type && (type.Text != "boss" || includes?.Invoke("boss") != false)
            ? type.OneOf(Types)
            : Types["normal"];

    private static TutorialPanel Adopt(TutorialPanel lesson, StagePlan plan)
    {
        plan.Root.AddChild(lesson.Node.Parent!);
        return lesson;
    }

    private static Bounds ArenaOf(Yaml file)
    {
        var (width, height) = (file.Optional("width")?.Float ?? DefaultWidth, file["height"].Float);
        return width > 0 && height > 0
            ? new Bounds(new(-width / 2, 0, 0), new(width / 2, height, 0))
            : throw file["height"].Error("an arena needs a width and a height above 0");
    }

    private static Bounds[] OuterWalls(Bounds arena)
    {
        var (min, max) = (arena.Min, arena.Max);
        var (left, right) = (min.X - WallThickness, max.X + WallThickness);
        return
        [
            new(new(left, min.Y - WallThickness, 0), new(right, min.Y, 0)),
            new(new(left, max.Y, 0), new(right, max.Y + WallThickness, 0)),
            new(new(left, min.Y, 0), new(min.X, max.Y, 0)),
            new(new(max.X, min.Y, 0), new(right, max.Y, 0)),
        ];
    }
}
