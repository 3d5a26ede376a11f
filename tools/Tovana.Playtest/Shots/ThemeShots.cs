/*
 * Builds the same arena once per theme and photographs it for three sheets: the floor, the ceiling
 * and two later backdrops. Each theme has its own world, whose plan carries the first stage id of
 * the theme's group. The backdrop and camera are changed between pictures, so the order of the
 * steps decides what each sheet shows.
 */
using Tovana.Content.Scenery;
using Tovana.Content.Scenes;
using Tovana.Content.Stages;
using Tovana.Engine.Cameras;
using Tovana.Game.Core.Cameras;

namespace Tovana.Playtest.Shots;

/// <summary>Every theme on the same tall arena, from its floor, from its ceiling and at its later hours.</summary>
internal static class ThemeShots
{
    private static readonly Bounds Arena = Area(-10, 0, 10, 110);

    /// <summary>
    /// The first four areas enclose the arena as floor, ceiling and side walls, each 4 thick; the
    /// rest stand inside it.
    /// </summary>
    private static readonly Bounds[] Platforms =
    [
        Area(-14, -4, 14, 0),
        Area(-14, 110, 14, 114),
        Area(-14, 0, -10, 110),
        Area(10, 0, 14, 110),
        Area(-10, 8, -3, 9),
        Area(2, 15, 10, 17),
        Area(-6, 22, -4.5f, 29),
        Area(-3, 92, 4, 93.2f),
    ];

    public static void Take(Photographer photographer)
    {
        using var floors = photographer.Sheet("themes", columns: 3);
        using var ceilings = photographer.Sheet("themes-high", columns: 6);
        using var hours = photographer.Sheet("themes-later", columns: 6);
        for (var group = 0; group < Theme.All.Count; group++)
        {
            using var world = new World(1);
            var plan = new StagePlan
            {
                Id = group * Constants.GroupStagesCount + 1,
                Root = new SceneObject("Stage"),
                Arena = Arena,
            };
            CameraScene.Build(plan.Root);
            foreach (var area in Platforms)
                plan.Root.AddChild("Platform", area.Center).Add(PlatformModel.Of(area, plan));
            world.Scene.Spawn(plan.Root);
            foreach (var later in new[] { 3, 5 })
            {
                // For the first group, whose id is 1, this shows the backdrops of stages 4 and 6.
                BgManager.Instance.SetBackground(plan.Id + later);
                world.Step(0);
                hours.Add(world, scale: 0.6f);
            }

            // Undoes the later backdrop before the floor and ceiling pictures.
            BgManager.Instance.SetBackground(plan.Id);
            world.Step(0);
            floors.Add(world);
            // Puts the top edge of the view 5 above the ceiling, at height 115.
            CameraManager.Instance.mainCamera.Node.Position =
                Vector3.UnitY * (Arena.Max.Y + 5 - Camera.Main.HalfHeight);
            world.Step(0);
            ceilings.Add(world, scale: 0.6f);
        }
    }

    private static Bounds Area(float left, float bottom, float right, float top) =>
        new(new(left, bottom, 0), new(right, top, 0));
}
