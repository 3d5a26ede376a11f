/*
 * Loads stages from templates and holds the current stage with its hero and enemies. The SetUp
 * methods and RetryStage start a load without waiting for it, and each load ends in the overload
 * that takes a template, which replaces the old stage and raises event_StageLoaded. A campaign
 * load by id first settles the group's boss and then picks the template: an id within the campaign
 * stands for itself, a later one is drawn by StageDraw. StartCountPlayedTime must run at the start
 * of each level, or GetPlayedTime goes on giving its earlier answer.
 */
using Tovana.Engine.Physics;
using Tovana.Game.Core.ParabolicMove;
using Tovana.Game.Core.Places;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Elements.Cutting;
using Tovana.Game.Enemies;
using Tovana.Game.Player;

namespace Tovana.Game.Core.Stages;

/// <summary>Turns a stage id into a live stage, and keeps the level's clock.</summary>
public sealed class StageManager : SingletonBehaviour<StageManager>
{
    /// <summary>The campaign. A boss slot holds its preparation stage.</summary>
    public required IReadOnlyList<StageTemplate> stages;

    /// <summary>
    /// Kept out of the random draw for normal stages, but still played at their own place in the
    /// campaign.
    /// </summary>
    public required IReadOnlyList<StageTemplate> ignoreRandomStages;
    public required IReadOnlyList<StageTemplate> bossPrepStages;
    public required IReadOnlyList<StageTemplate> bossStages;
    public required Func<SceneObject> heroTemplate;

    /// <summary>
    /// One history serves both the normal and the boss draws.
    /// </summary>
    private readonly StageDraw _draw = new();
    private readonly TokenSource _loading;
    private double _timer;
    /// <summary>
    /// Null until GetPlayedTime is first read after a start.
    /// </summary>
    private float? _playedTime;
    /// <summary>
    /// In world space, and taken at load, because Revive needs it after the hero has moved away.
    /// </summary>
    private Vector3 _heroInitPosition;

    public StageManager() => _loading = new(this);

    public bool stageLoaded { get; private set; }
    public Stage? currentStage { get; private set; }
    public List<Enemy>? currentEnemies { get; private set; }
    public Hero? currentHero { get; private set; }

    public int GetTotalStages() => stages.Count;

    /// <summary>Has no effect: a stage is live from its load until it is destroyed.</summary>
    public void SetActive(bool val) { }

    public void SetUpStage(int id) => LoadStage_ZentrikGames(id).Forget();

    /// <summary>
    /// Takes a template's id, not a stage's, so a stage drawn at random comes back as it was
    /// instead of being drawn anew.
    /// </summary>
    public void RetryStage(int templateId) => RetryStage_ZentrikGames(templateId).Forget();

    public void SetUpBossPrepStage(int id) => LoadBossPrepStage_ZentrikGames(id).Forget();

    public void SetUpBossStage(int id) => LoadBossStage_ZentrikGames(id).Forget();

    public Routine LoadStage_ZentrikGames(int id)
    {
        // Comes before the choice of template, since for a boss slot past the campaign
        // GetTemplateStageId reads the boss that is settled here.
        SetCurrentStageGroupBossStageId(id);
        return LoadCampaignStage(Find(stages, GetTemplateStageId(id), "LoadStage"));
    }

    public Routine RetryStage_ZentrikGames(int templateId) =>
        LoadCampaignStage(Find(stages, templateId, "RetryStage"));

    public Routine LoadBossPrepStage_ZentrikGames(int id) =>
        LoadStage_ZentrikGames(Find(bossPrepStages, id, "LoadBossPrepStage"));

    public Routine LoadBossStage_ZentrikGames(int id) =>
        LoadStage_ZentrikGames(Find(bossStages, id, "LoadBossStage"));

    public async Routine LoadStage_ZentrikGames(StageTemplate template)
    {
        var token = _loading.Renew();
        // Lowered before the first wait, so that whoever polls the flag does not take the old
        // stage for the new one.
        stageLoaded = false;
        await Wait.NextFrame(token);

        if (currentStage.Exists())
            DestroyStage();
        SetUpCurrentStageComponents(transform.AddChild(template.Build()).Get<Stage>());
        await Wait.NextFrame(token);

        // Set before the event, so that its listeners already see a loaded stage.
        stageLoaded = true;
        // Carries the template's id, which past the campaign differs from the id asked for: with
        // 24 stages, stage 30 may raise 12.
        Channels.event_StageLoaded.Raise(template.id);
    }

    public void DestroyStage()
    {
        currentStage?.Node.Destroy();
        currentStage = null;
        currentEnemies = null;
        ClearLeftovers();
    }

    /// <summary>Takes away every effect, shot and severed piece.</summary>
    public void ClearLeftovers()
    {
        LazyPooling.Instance.Clear();
        CutMeshManager.Instance.Clear();
    }

    /// <summary>Replaces the hero by a new one at the stage's start.</summary>
    public void Revive()
    {
        // Needs a loaded stage with a hero. The parent is read before the old hero is destroyed,
        // because the new one goes under it.
        var fallen = currentHero!.transform;
        var parent = fallen.Parent!;
        fallen.Destroy();

        var hero = heroTemplate();
        hero.LocalPosition = parent.ToLocal(_heroInitPosition);
        currentHero = parent.AddChild(hero).Get<Hero>();
        // The simulator still holds the old hero's body, so it is given the new one along with the
        // platforms that remain.
        SetUpPredictor(currentStage!, currentHero);
    }

    public void StartCountPlayedTime() => (_timer, _playedTime) = (Clock.RealTime, null);

    /// <summary>Real seconds since the level started. The first read fixes the answer.</summary>
    public float GetPlayedTime() => _playedTime ??= (float)(Clock.RealTime - _timer);

    // A missing template must not leave the player waiting, so another one stands in for it.
    private StageTemplate Find(IReadOnlyList<StageTemplate> templates, int id, string operation)
    {
        if (templates.FirstOrDefault(template => template.id == id) is { } found)
            return found;

        Log.Error($"StageManager.{operation}: Load stage fail");
        // The first template of the same list, or the first of the campaign if that list is empty.
        return templates.Count > 0 ? templates[0] : stages[0];
    }

    /// <summary>
    /// A retry enters the draw's history too, so one stage can fill several places in it and push
    /// older ones out. Boss and preparation loads by id do not pass through here.
    /// </summary>
    private Routine LoadCampaignStage(StageTemplate template)
    {
        Vars.var_ResourceStageId.Value = template.id;
        _draw.AddToStagePlayed(template.id);
        return LoadStage_ZentrikGames(template);
    }

    private void SetUpCurrentStageComponents(Stage stage)
    {
        currentStage = stage;
        currentEnemies = stage.Node.FindAllInChildren<Enemy>();
        currentHero = stage.Node.GetInChildren<Hero>();
        _heroInitPosition = currentHero.transform.Position;
        // Both flags belong to the level, so a new stage starts with them lowered. BossStage
        // raises var_StartLevel when its fight begins.
        Vars.var_StartLevel.Value = false;
        Vars.var_FinishLevel.Value = false;
        SetUpPredictor(stage, currentHero);
    }

    // A platform that has burst stays in the stage as rubble, and must not come back for a revived hero.
    private static void SetUpPredictor(Stage stage, Hero hero) =>
        ParabolicPhysicsSimulator.Instance.SetProperties(
            hero.rigid,
            [
                .. stage
                    .Node.FindAllInChildren<PlatformPlace>()
                    .Select(place => place.transform)
                    .Where(platform => platform.Get<Collider>().Enabled),
            ]
        );

    // Past the campaign a group draws its boss at its first load, and keeps it.
    private void SetCurrentStageGroupBossStageId(int id)
    {
        var (min, max) = StageGroup.GetMinMaxStagesInGroup(id);
        // In groups of six, id 8 gives 7 to 12, so within the campaign its boss is 12. Past it, a
        // boss already recorded for the group is used before a new one is drawn.
        var boss =
            id <= stages.Count ? max : Assets.gameStatus.GetCurrentBossStage(id) ?? GetRandomBossStageId();
        Assets.gameStatus.SetCurrentBossStage(boss, min, max);
    }

    private int GetTemplateStageId(int id)
    {
        if (id <= stages.Count)
            return id;
        return StageGroup.IsBossSlot(id)
            ? Assets.gameStatus.GetCurrentBossStage(id) ?? id
            : GetRandomNormalStageId(stages.Count);
    }

    private int GetRandomNormalStageId(int totalStages)
    {
        var ignored = ignoreRandomStages.Concat(bossPrepStages).Select(template => template.id);
        // With 24 stages the range is 1 to 23, which leaves out the last boss slot. Draw fails on
        // an empty list, so stage 1 stands in when every id is ignored.
        return _draw.Draw([.. Enumerable.Range(1, totalStages - 1).Except(ignored).DefaultIfEmpty(1)]);
    }

    private int GetRandomBossStageId() =>
        _draw.Draw([.. bossPrepStages.Select(template => template.id).DefaultIfEmpty(1)]);
}
