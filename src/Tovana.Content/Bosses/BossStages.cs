using Tovana.Content.Elements;
using Tovana.Content.Stages;
using Tovana.Engine.Physics;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Stages;

namespace Tovana.Content.Bosses;

/// <summary>The parts of a boss's two stages: the gate out of the first, and the arrival in the second.</summary>
internal static class BossStages
{
    private const float TriggerHeight = 1;

    /// <summary>The fight begins as the hero reaches the floor, anywhere along it.</summary>
    public static BossStage Arena(StagePlan plan)
    {
        var floor = plan.Root.AddChild("Intro trigger", Vector3.UnitY * TriggerHeight / 2);
        floor.Add(new BoxCollider { Size = new(plan.Arena.Size.X, TriggerHeight, 1), IsTrigger = true });
        var stage = new BossStage
        {
            id = plan.Id,
            arena = plan.Arena,
            triggerIntroFx = floor,
        };
        floor.Add(new OnCollisionEvent { onTriggerEnterEvent = stage.HandleTriggerEnter });
        return stage;
    }

    public static SceneObject Gate(StageElement element)
    {
        var gate = GadgetTemplates.BossGateIn(element.Position);
        gate.onMoveInComplete = StageOf<BossPrepStage>(element, "boss-prep").LoadBossStage;
        return gate.Node;
    }

    public static SceneObject Arrival(StageElement element) =>
        GadgetTemplates.BossGateOut(element.Position, towards: element.Position with { Y = 0 }).Node;

    public static T StageOf<T>(StageElement element, string type)
        where T : Stage =>
        element.Plan.Root.Find<T>()
        ?? throw element.Value.Error($"a {element.Kind} belongs in a stage of type {type}");
}
