using Tovana.Game.Core.Cameras;
using Tovana.Game.Core.Stages;

namespace Tovana.Game.Core.Flow;

/// <summary>Brings the camera and the backdrop to a new stage or a new hero.</summary>
internal static class StageView
{
    private static StageManager Stages => StageManager.Instance;

    public static async Routine FrameLoadedStage(Token token)
    {
        await Wait.Until(() => Stages.stageLoaded, token);
        if (Stages.currentStage is not { } stage)
            return;

        CameraManager.Instance.SetConfiner(stage.confiner);
        await FrameHero(stage);
    }

    // The backdrop comes last, so that its parallax starts from where the camera now stands.
    public static async Routine FrameHero(Stage stage)
    {
        await CameraManager.Instance.SetTarget(Stages.currentHero!.transform);
        BgManager.Instance.SetBackground(stage.id);
    }
}
