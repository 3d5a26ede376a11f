/*
 * Assembles the melee enemies on an EnemyChassis: each template hangs weapons on the model's
 * bones, fills an enemy component from the chassis, and ends in chassis.Finish, which takes that
 * enemy, its effects controller and its behaviour tree and yields the scene object. The walker and
 * the flyer differ only in model, weapons and reach, so both go through Brawler. The lancer brings
 * its own colliders, effects and tree nodes, and the shield bearer adds cover and a reaction to
 * blocked hits. Order matters: a weapon must be held before anything hangs on it, and the enemy
 * must exist before the colliders and tree that refer to it.
 */
using Tovana.Content.Animation;
using Tovana.Content.Audio;
using Tovana.Content.Combat;
using Tovana.Content.Effects;
using Tovana.Content.Enemies.Models;
using Tovana.Content.Stages;
using Tovana.Engine.Particles;
using Tovana.Engine.Physics;
using Tovana.Game.AI.Enemies;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Damage;
using Tovana.Game.Elements.Cutting;
using Tovana.Game.Enemies;
using Tovana.Game.Enemies.Lancers;
using Tovana.Game.Enemies.Shields;
using static Tovana.Content.Enemies.EnemyChassis;

namespace Tovana.Content.Enemies;

/// <summary>The templates of the enemies that fight at arm's length.</summary>
public static class MeleeEnemies
{
    public static SceneObject Walker(StageElement element)
    {
        var chassis = new EnemyChassis(element, WalkerModel.Instance);
        // The cleaver points along +x from the hand, so its tip is just its length on that axis.
        chassis.Swing(chassis.Hold("HandR", WalkerModel.Cleaver), Vector3.UnitX * WalkerModel.CleaverLength);
        return Brawler(chassis, Reach(0.2f, 0.4f, 3.3f, 3.7f));
    }

    public static SceneObject Flyer(StageElement element)
    {
        var chassis = new EnemyChassis(element, FlyerModel.Instance);
        // A sickle curves downwards, so its tip is a full offset and not a length along x. Each
        // arm holds and swings its own.
        chassis.Swing(chassis.Hold("BladeL", FlyerModel.Sickle), FlyerModel.SickleTip);
        chassis.Swing(chassis.Hold("BladeR", FlyerModel.Sickle), FlyerModel.SickleTip);
        return Brawler(chassis, Reach(0.2f, -1.2f, 3.3f, 3));
    }

    public static SceneObject Lancer(StageElement element)
    {
        var chassis = new EnemyChassis(element, LancerModel.Instance);
        var lance = chassis.Hold("HandR", LancerModel.Lance);
        var tip = Vector3.UnitX * LancerModel.LanceLength;
        chassis.Telegraph(lance);
        chassis.SoundOn("Warn", "LancerWarn");

        var enemy = new LancerEnemy
        {
            profile = chassis.Profiles.Melee(),
            center = chassis.Center,
            attentionPoint = chassis.AttentionPoint,
        };
        // The three stab colliders share one node under the root, so they do not follow the hand.
        // Only the impact point rides on the lance, at 0.7 * 2.9 = 2.03 along it, which is on the
        // blade.
        var stabs = chassis.Root.AddChild("Stabs");
        chassis.Listen(
            stabs.Add(
                new LancerDamageCollider
                {
                    enemy = enemy,
                    ignoreColliders = [chassis.Collider],
                    impactPoint = lance.AddChild("Impact", tip * 0.7f),
                    animationController = chassis.Animations,
                    mainCollider = stabs.Add(Reach(0, 0.8f, 5.2f, 2.6f)),
                    upCollider = stabs.Add(Reach(0, 3, 2.4f, 6.8f)),
                    downCollider = stabs.Add(Reach(0.6f, -2, 3.2f, 1)),
                }
            )
        );

        // The warning hangs on the lance, 0.85 * 2.9 = 2.465 along it. The thrust streaks hang on
        // the root instead, so each keeps the direction of its stab whatever the pose of the
        // lance.
        var fx = new LancerFxController
        {
            attackSfx = Sounds.Named("LancerThrust"),
            impactSfx = Sounds.Named("MeleeImpact"),
            warningVfx = [Dormant(Fx.Attach(lance, "LancerWarning", tip * 0.85f))],
            mainAttackVfx = Thrust(new(2, 1.7f, 0), 0),
            upAttackVfx = Thrust(new(0.7f, 3.4f, 0), 74),
            downAttackVfx = Thrust(new(1.2f, 1, 0), -56),
        };
        return chassis.Finish(
            enemy,
            fx,
            EnemyTrees.Melee(enemy, chassis.Patrols, new EnemyLancerChase(), new EnemyLancerAttack())
        );

        // Angles are in degrees from +x, the way the enemy faces: 74 points steeply up and -56
        // down.
        ParticleSystem Thrust(Vector3 from, float angle)
        {
            var streak = Fx.Attach(chassis.Root, "LancerThrust", from);
            streak.Node.LocalRotation = Turn.AboutZ(angle);
            return streak;
        }
    }

    public static SceneObject Shield(StageElement element)
    {
        var chassis = new EnemyChassis(element, ShieldModel.Instance);
        chassis.Swing(chassis.Hold("HandR", ShieldModel.Mace), Vector3.UnitX * ShieldModel.MaceLength);
        chassis.SoundOn("Warn", "ShieldWarn");

        // The cover that blocks is a node of its own under the root, apart from the shield seen in
        // the left hand, so the arm's animation does not move it.
        var cover = chassis.Root.AddChild("Cover");
        cover.Layer = LayerMasks.Shield;
        var enemy = new ShieldEnemy
        {
            profile = chassis.Profiles.Shield(),
            center = chassis.Center,
            attentionPoint = chassis.AttentionPoint,
            shield = chassis.Hold("HandL", ShieldModel.Shield).Get<Droppable>(),
            shieldCollider = cover.Add(Reach(0.6f, 0.1f, 1.3f, 2.9f)),
            animator = chassis.Animator,
            withoutShieldAnimatorController = Clips.Named("enemies/shield_lost"),
        };
        enemy.shieldCollider.IsTrigger = true;
        chassis.Strike(enemy, Reach(0.2f, 0.4f, 3.3f, 3.5f));

        var sparks = Fx.Attach(cover, "ShieldBlock", new Vector3(1.3f, 1.5f, -1));
        // The handler closes over the enemy and asks it about each hit; a hit that the shield does
        // not block leaves here without sparks or sound.
        HealthBars.AddShielded(chassis.Root, chassis.Collider, chassis.BarHeight).onTakeDamage += hit =>
        {
            if (!enemy.IsBlockDamageWithShield(hit.GetDamageRequest()))
                return;
            sparks.Play();
            chassis.Voice.PlaySfx(Sounds.Named("ShieldBlock"));
        };

        var fx = new EnemyFxController
        {
            attackSfx = Sounds.Named("HeavySwing"),
            impactSfx = Sounds.Named("HeavyImpact"),
        };
        return chassis.Finish(
            enemy,
            fx,
            EnemyTrees.Melee(enemy, chassis.Patrols, new EnemyChase(), new EnemyAttack())
        );
    }

    /// <summary>
    /// Finishes an enemy whose weapons are already in hand. The caller supplies the reach because
    /// that depends on the body; profile, sounds, swing effect and tree are the same for all who
    /// come this way.
    /// </summary>
    private static SceneObject Brawler(EnemyChassis chassis, BoxCollider reach)
    {
        var enemy = new Enemy
        {
            profile = chassis.Profiles.Melee(),
            center = chassis.Center,
            attentionPoint = chassis.AttentionPoint,
        };
        chassis.Strike(enemy, reach);
        chassis.SoundOn("Warn", "MeleeWarn");
        var fx = new EnemyFxController
        {
            attackSfx = Sounds.Named("MeleeSwing"),
            attackVfx = [Fx.Attach(chassis.Center, "EnemySwing", Vector3.UnitX)],
            impactSfx = Sounds.Named("MeleeImpact"),
        };
        return chassis.Finish(
            enemy,
            fx,
            EnemyTrees.Melee(enemy, chassis.Patrols, new EnemyChase(), new EnemyAttack())
        );
    }
}
