/*
 * Pools the aim's target circle, adds the aim controller and ties the TimeManager's slow motion to
 * the aim's channels. Build only wires these up; the slowing itself happens when the channels are
 * raised.
 */
using Tovana.Content.Heroes;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Player.Aim;
using static Tovana.Game.Core.Channels;

namespace Tovana.Content.Scenes;

/// <summary>The aim, and the slow motion that lasts while it is held.</summary>
internal static class AimScene
{
    public static void Build(SceneObject scene, LazyPooling pool)
    {
        pool.AddPrefabs(Prefab.Of<TargetCircle>(AimTemplates.TargetCircle));
        scene.AddChild(AimTemplates.Controller());
        var time = scene.AddManager(new TimeManager());

        // One channel starts the slow motion and three can end it. A new way to end an aim must
        // raise one of those three, or time stays slow.
        scene
            .On(event_StartAim, () => time.EnableSlowMotion())
            .On(event_FinishAim, () => time.DisableSlowMotion())
            .On(event_CancelAim, () => time.DisableSlowMotion())
            .On(event_OutOfStamina, () => time.DisableSlowMotion());
    }
}
