using Tovana.Content.Elements;
using Tovana.Content.Stages;
using Tovana.Content.Ui;
using Tovana.Engine.Physics;
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Stages;

namespace Tovana.Content.Bosses;

/// <summary>The parts of a boss's two stages: the gate out of the first, and the arrival in the second.</summary>
internal static class BossStages
{
    private const float TriggerHeight = 1;

    /// <summary>From the gate's centre to the arrow that points at it, clear of its frame.</summary>
    private const float WayInHeight = 3.2f;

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
        AddWayIn(gate.Node);
        return gate.Node;
    }

    public static SceneObject Arrival(StageElement element) =>
        GadgetTemplates.BossGateOut(element.Position, towards: element.Position with { Y = 0 }).Node;

    /// <summary>
    /// Over the gate from the first moment of play, on every try: a spinning portal alone does not tell a new
    /// player that the way on is to leap into it.
    /// </summary>
    private static void AddWayIn(SceneObject gate)
    {
        var sign = gate.AddChild("Way in", Vector3.UnitY * WayInHeight / gate.LocalScale.Y);
        sign.LocalScale = new Vector3(Canvas.WorldScale / gate.LocalScale.X);
        sign.Add(new Canvas { InWorld = true });
        sign.AddText("LEAP IN", TextStyles.Action, 400).Tinted(Palette.Cyan).At(0, 90).Breathing(0.03f);
        sign.AddIcon("down", 72).Bobbing(new Vector2(0, 12));
        sign.Active = false;
        gate.On(Channels.event_StartLevel, () => sign.Active = true)
            .On(Channels.event_FinishLevel, () => sign.Active = false);
    }

    public static T StageOf<T>(StageElement element, string type)
        where T : Stage =>
        element.Plan.Root.Find<T>()
        ?? throw element.Value.Error($"a {element.Kind} belongs in a stage of type {type}");
}
