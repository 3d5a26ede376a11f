/*
 * Assembles complete enemies by wiring a model, its weapons, a behaviour tree and effects onto an
 * EnemyChassis. Each public method creates the chassis first, derives a barrel Direction from a
 * weapon or body part, and passes that barrel to the aim, the charge effect and the muzzle flash
 * so that all of them agree on where shots leave. Gunner and Jetpack differ in model and effects
 * and share Shooter for the rest, while Grenadier and Roller build their own enemy component.
 * Chassis.Finish comes last, since it takes the finished enemy, its effects controller and its
 * tree, and its result is what the caller gets.
 */
using Tovana.Content.Audio;
using Tovana.Content.Combat;
using Tovana.Content.Effects;
using Tovana.Content.Enemies.Models;
using Tovana.Content.Stages;
using Tovana.Engine.Particles;
using Tovana.Game.Core.Characters;
using Tovana.Game.Elements.Cutting;
using Tovana.Game.Enemies.Grenadiers;
using Tovana.Game.Enemies.Rangers;
using Tovana.Game.Enemies.Rollers;
using static Tovana.Content.Enemies.EnemyChassis;

namespace Tovana.Content.Enemies;

/// <summary>The templates of the enemies that shoot or throw.</summary>
public static class RangedEnemies
{
    public static SceneObject Gunner(StageElement element)
    {
        var chassis = new EnemyChassis(element, GunnerModel.Instance);
        var barrel = Barrel(chassis.Hold("HandR", GunnerModel.Rifle), GunnerModel.Muzzle);
        // The controller is handed over half filled: only the aiming effects are set here, and
        // Shooter adds those of the attack.
        return Shooter(
            chassis,
            barrel,
            new RangerFxController { aimSfx = Sounds.Named("RangerAim"), aimVfx = [Charge(barrel)] }
        );
    }

    public static SceneObject Jetpack(StageElement element)
    {
        var chassis = new EnemyChassis(element, JetpackModel.Instance);
        // The flames hang from the chest, so they follow the body's animation and not just the
        // root.
        var exhaust = chassis.Figure.Descendant("Chest").AddChild("Exhaust");
        exhaust.Add(new Decor());
        Fx.Attach(exhaust, "JetFlame", JetpackModel.Nozzle);
        // The second flame copies the nozzle position and negates only Z, so the pair stays
        // symmetrical when Nozzle is moved.
        Fx.Attach(exhaust, "JetFlame", JetpackModel.Nozzle with { Z = -JetpackModel.Nozzle.Z });

        var barrel = Barrel(chassis.Hold("HandR", JetpackModel.Blunderbuss), JetpackModel.Muzzle);
        // Shooter accepts this controller as a RangerFxController. The second aiming sound has to
        // be set here, because Shooter sees only the base type.
        var fx = new JetpackFxController
        {
            aimSfx = Sounds.Named("RangerAim"),
            aim2Sfx = Sounds.Named("JetpackAim"),
            aimVfx = [Charge(barrel)],
        };
        return Shooter(chassis, barrel, fx);
    }

    /// <summary>
    /// Has two attacks: the mortar in the right hand throws grenades, and the fist in the left hand
    /// strikes at close range. That is why it cannot go through Shooter, which knows only a barrel.
    /// </summary>
    public static SceneObject Grenadier(StageElement element)
    {
        var chassis = new EnemyChassis(element, GrenadierModel.Instance);
        var barrel = Barrel(chassis.Hold("HandR", GrenadierModel.Mortar), GrenadierModel.Muzzle);
        // The event name "Swing" ties this call to SoundOn below. Rename it in both places, or the
        // sound loses its event.
        chassis.Swing(chassis.Hold("HandL", GrenadierModel.Fist), -Vector3.UnitY, swingEvent: "Swing");
        chassis.SoundOn("Swing", "HeavySwing");

        // Throw point and Throw start are children of the root, not of the mortar, so they keep
        // their place relative to the enemy while the arm moves.
        var enemy = new GrenadeEnemy
        {
            profile = chassis.Profiles.Grenadier(),
            center = chassis.Center,
            attentionPoint = chassis.AttentionPoint,
            gunDirection = barrel,
            target = chassis.Aim(barrel, "Chest", "ArmR"),
            grenadeTarget = chassis
                .Root.AddChild("Throw point", new Vector3(5, 2, 0))
                .Add(new GrenadeTarget()),
            aimStartPoint = chassis.Root.AddChild("Throw start", new Vector3(0.4f, 3.6f, 0)),
        };
        // Strike takes the enemy component, so it has to follow its creation.
        chassis.Strike(enemy, Reach(0.2f, 0.4f, 3.3f, 4));

        var fx = new GrenadeFxController
        {
            aimSfx = Sounds.Named("RangerAim"),
            aimVfx = [Charge(barrel)],
            loadSfx = Sounds.Named("GrenadeLoad"),
            attackSfx = Sounds.Named("GrenadeThrow"),
            attackVfx = [Flash(barrel)],
            meleeAttackSfx = Sounds.Named("ShieldWarn"),
            impactSfx = Sounds.Named("HeavyImpact"),
            footStepSfx = Sounds.Named("HeavyStep"),
        };
        // Two listeners sit on the figure: the first passes to the enemy component, the second to
        // the effects controller. Both references must therefore exist by now.
        chassis.Figure.Add(new RangerEnemyListener { enemy = enemy });
        chassis.Figure.Add(new GrenadeEnemyListener { fxController = fx });
        return chassis.Finish(enemy, fx, EnemyTrees.Grenadier(enemy, chassis.Patrols));
    }

    /// <summary>
    /// Carries no weapon in its hands: two barrels are set on the Guns part of the figure, and each
    /// has its own charge effect and flash.
    /// </summary>
    public static SceneObject Roller(StageElement element)
    {
        var chassis = new EnemyChassis(element, RollerModel.Instance);
        var guns = chassis.Figure.Descendant("Guns");
        var upper = Barrel(guns, RollerModel.Muzzle);
        // Mirrors the upper muzzle in Y, so one constant in the model places both barrels.
        var lower = Barrel(guns, RollerModel.Muzzle with { Y = -RollerModel.Muzzle.Y });
        // Both barrels are given to the enemy, but the aim is derived from the upper one alone.
        var enemy = new RollingEnemy
        {
            profile = chassis.Profiles.Roller(),
            center = chassis.Center,
            attentionPoint = chassis.AttentionPoint,
            gunDirection = upper,
            gunDirection2 = lower,
            target = chassis.Aim(upper, "Shell", "Guns"),
            attack1Fx = Flash(upper),
            attack2Fx = Flash(lower),
        };
        HealthBars.AddRolling(chassis.Root, chassis.Collider, chassis.BarHeight);

        // Kept in a local because it is used twice: as the rolling effect, and as the node that
        // carries the rolling sound. The sound loops and plays on enable, so it starts along with
        // that node.
        var dust = Fx.Attach(chassis.Root, "RollingDust");
        var fx = new RollingFxController
        {
            aimSfx = Sounds.Named("RangerAim"),
            aim2Sfx = Sounds.Named("RollingAim"),
            aimVfx = [Charge(upper), Charge(lower)],
            attackSfx = Sounds.Named("LaserBulletShoot"),
            transformSfx = Sounds.Named("RollingTransform"),
            transformFx = Fx.Attach(chassis.Center, "Transform"),
            rollingFx = dust,
            rollingAudioSource = dust.Node.AddHeardNearby(
                Sounds.Source("RollingLoop", loop: true, playOnEnable: true)
            ),
        };
        chassis.Figure.Add(new RollingEnemyListener { enemy = enemy });
        return chassis.Finish(enemy, fx, EnemyTrees.Roller(enemy, chassis.Patrols));
    }

    /// <summary>
    /// Finishes an enemy with a single gun. It overwrites attackSfx and attackVfx on the controller
    /// it is given, so a caller that sets those two loses its values; everything else on the
    /// controller is left as it came.
    /// </summary>
    private static SceneObject Shooter(EnemyChassis chassis, Direction barrel, RangerFxController fx)
    {
        var enemy = new RangerEnemy
        {
            profile = chassis.Profiles.Gun(),
            center = chassis.Center,
            attentionPoint = chassis.AttentionPoint,
            gunDirection = barrel,
            target = chassis.Aim(barrel, "Chest", "ArmR"),
        };
        (fx.attackSfx, fx.attackVfx) = (Sounds.Named("LaserBulletShoot"), [Flash(barrel)]);
        chassis.Figure.Add(new RangerEnemyListener { enemy = enemy });
        return chassis.Finish(enemy, fx, EnemyTrees.Gun(enemy, chassis.Patrols));
    }

    /// <summary>
    /// Attached to the tip, so it moves with the barrel. Unlike Flash, the effect goes through
    /// Dormant before it is handed out. Each call attaches another particle system, so call it once
    /// per barrel.
    /// </summary>
    private static ParticleSystem Charge(Direction barrel) => Dormant(Fx.Attach(barrel.tip, "AimCharge"));

    private static ParticleSystem Flash(Direction barrel) => Fx.Attach(barrel.tip, "MuzzleFlash");
}
