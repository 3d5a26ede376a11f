/*
 * Builds the main camera, the rig with its hero and boss shots, and the backdrops for each theme's
 * group of stages. The CameraBrain on the main camera is handed to the CameraManager together with
 * both shots, so the manager holds all that it needs to change between them. Backgrounds gives
 * every backdrop a range of stage ids, and the BgManager receives them all as one array.
 */
using Tovana.Content.Scenery;
using Tovana.Engine.Cameras;
using Tovana.Game.Core.Cameras;
using Tovana.Game.Core.Looks;

namespace Tovana.Content.Scenes;

/// <summary>The camera rig and what stands behind the arena.</summary>
public static class CameraScene
{
    /// <summary>Where the camera's centre stands while the floor is in view.</summary>
    public const float RestHeight = 15;

    private static readonly Color Dusk = new(0.92f, 0.92f, 0.92f);
    private static readonly Color Midnight = new(0.7f, 0.8f, 0.95f);

    public static void Build(SceneObject scene)
    {
        var eye = scene.AddChild("Main camera", new Vector3(0, RestHeight, 0));
        eye.Add(new Camera());
        var brain = eye.Add(new CameraBrain());

        // The colour drains from a lost fight.
        var grayscale = eye.Add(new GrayscaleEffect());
        // A win passes false, so only a defeat turns the grey on. Starting a level and loading a
        // stage both clear it, so the grey of a lost fight does not last into the next one.
        eye.On(Channels.event_FinishLevel, level => grayscale.SetActive(!level.isWin))
            .On(Channels.event_StartLevel, grayscale.SetInActive)
            .On(Channels.event_StageLoaded, grayscale.SetInActive);

        // The rig stays outside the scene until its shots and components are in place, then joins
        // it whole.
        var rig = new SceneObject("Camera rig");
        var mainCamera = Shot(rig, "Hero camera", lookAbove: 3);
        var bossCamera = Shot(rig, "Boss camera", lookAbove: 3);
        // Both shots are built alike, at the same height and with the same offset. Switching this
        // one off leaves the hero's shot as the one active at the start.
        bossCamera.Node.Active = false;
        rig.Add(new AspectRatio());
        rig.Add(new ShockWave());
        rig.Add(
            new CameraManager
            {
                brain = brain,
                mainCamera = mainCamera,
                bossCamera = bossCamera,
            }
        );
        scene.AddChild(rig);

        // The array matters, because the sequence is walked twice: by the manager and by the loop
        // below. A lazy query would build every backdrop again, and the nodes added to the scene
        // would not be the ones that the manager holds.
        var backgrounds = Theme.All.SelectMany(Backgrounds).ToArray();
        var behind = scene.AddManager(new BgManager { bgData = backgrounds }).Node;
        foreach (var data in backgrounds)
            behind.AddChild(data.parallaxBackground.Node);
    }

    /// <summary>Night deepens over the stages of a group, up to its boss.</summary>
    private static IEnumerable<BgData> Backgrounds(Theme theme, int group)
    {
        // The group is the theme's index in Theme.All, so the order there decides which stages a
        // theme covers. With six stages to a group, group 1 gives before = 6: dusk for 7 to 9,
        // mirrored midnight for 10 and 11, and the omen for the boss's stage 12. The offsets are
        // written out, so they must change along with GroupStagesCount.
        var before = group * Constants.GroupStagesCount;
        return
        [
            new(theme.Backdrop.Build(Dusk, isMirrored: false), before + 1, before + 3),
            new(theme.Backdrop.Build(Midnight, isMirrored: true), before + 4, before + 5),
            new(theme.Backdrop.Build(theme.Omen, isMirrored: false), before + 6, before + 6),
        ];
    }

    private static VirtualCamera Shot(SceneObject rig, string name, float lookAbove) =>
        rig.AddChild(name, new Vector3(0, RestHeight, 0))
            .Add(new VirtualCamera { Offset = new Vector2(0, lookAbove), Damping = new Vector3(1, 0.8f, 0) });
}
