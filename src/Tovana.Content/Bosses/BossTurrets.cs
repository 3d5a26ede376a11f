/*
 * Build turns a stage's list of places into mortars under one "Turrets" node, adds a camera and a
 * pointer cover beside them, and puts the handler on that same node last, once the objects it
 * refers to exist. Mortars, camera and cover all start inactive. Turret assembles one mortar:
 * figure, entrance, aim and muzzle flash.
 */
using Tovana.Content.Audio;
using Tovana.Content.Bosses.Models;
using Tovana.Content.Effects;
using Tovana.Content.Files;
using Tovana.Content.Stages;
using Tovana.Engine.Animation;
using Tovana.Engine.Cameras;
using Tovana.Engine.Widgets;
using Tovana.Game.Bosses.Kinds.Siege;
using Tovana.Game.Core.Characters;

namespace Tovana.Content.Bosses;

/// <summary>The mortars of the siege robot's arena, and the camera that shows them arrive.</summary>
internal static class BossTurrets
{
    private const float WideHalfHeight = 22;
    private const float EntranceTime = 0.4f;

    /// <param name="list">Each is <c>[x, y, degrees]</c>, in the order in which they fire.</param>
    public static BossMech_Q9_Turret_Handler Build(Yaml list, StagePlan plan)
    {
        var root = plan.Root.AddChild("Turrets");
        // The handler is given no list of turrets: they are just children of the node it sits on,
        // added in the order of the list.
        foreach (var place in list.Items)
            root.AddChild(Turret(place.Vector3));

        var camera = root.AddChild(
            new SceneObject("Turret camera") { Position = plan.Arena.Center, Active = false }
        );
        camera.Add(new VirtualCamera { HalfHeight = WideHalfHeight });

        var canvas = root.AddChild("Aim cover").Add(new Canvas());
        var cover = canvas.Node.AddChild(new SceneObject("Cover") { Active = false });
        cover.Add(new Widget { Size = new Vector2(Screen.Width, Screen.Height), CatchesPointer = true });
        return root.Add(
            new BossMech_Q9_Turret_Handler
            {
                turretCamera = camera,
                graphicRaycaster = canvas,
                ignoreAimImage = cover,
                summonSfx = Sounds.Named("RollingTransform"),
                warnSfx = Sounds.Named("BossWarn"),
                shootSfx = Sounds.Named("GrenadeThrow"),
            }
        );
    }

    private static SceneObject Turret(Vector3 place)
    {
        // The third number is an angle, not a depth: [3, 2, 90] stands at (3, 2, 0), turned by 90
        // degrees.
        var turret = new SceneObject("Turret")
        {
            Position = place with { Z = 0 },
            Rotation = Turn.AboutZ(place.Z),
            Active = false,
        };
        var figure = turret.AddChild(BossModels.Turret());
        var muzzle = figure.Descendant(BossModel.GunMuzzle);
        var flash = Fx.Attach(turret, "BossTeleport");
        // The figure grows from 0.01 to full size, passing it briefly because of the ease; the
        // floor of 0.01 keeps the scale from reaching zero. Only the figure is scaled, so the
        // flash, which hangs on the turret itself, keeps its size.
        var entrance = turret
            .Add(new Timeline { Duration = EntranceTime })
            .At(0, flash.Play)
            .During(
                0,
                EntranceTime,
                grown => figure.LocalScale = new Vector3(MathF.Max(0.01f, grown)),
                Ease.OutBack
            );
        // The aim runs from a point one unit behind the muzzle to the muzzle, both on the figure,
        // so it follows the way the mortar is turned.
        turret.Add(
            new BossMech_Q9_Turret
            {
                shootFx = Fx.Attach(muzzle, "MuzzleFlash"),
                playableDirector = entrance,
                direction = turret.Add(
                    new Direction { tail = muzzle.AddChild("Breech", -Vector3.UnitX), tip = muzzle }
                ),
                animationController = turret.Add(new AnimationController()),
            }
        );
        return turret;
    }
}
