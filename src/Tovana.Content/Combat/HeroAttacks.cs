/*
 * Puts the hero's attack controllers in place and links them to the animation listener on the
 * model. The controllers live on the hero, while the listener sits on the model's root and is
 * handed references to them. The last hit also gets its sounds and particles, from Finishers.
 */
using Tovana.Content.Audio;
using Tovana.Content.Effects;
using Tovana.Content.Heroes;
using Tovana.Game.Player;
using Tovana.Game.Player.Attacks;
using Tovana.Game.Player.Grappling;

namespace Tovana.Content.Combat;

/// <summary>The hero's fighting controllers, with the sounds and particles of each last hit.</summary>
internal static class HeroAttacks
{
    /// <summary>
    /// The hero must already carry its Hero and GrapplingHookController, as both are looked up here
    /// and not added. Call this once for each hero, since every call adds a new set of controllers.
    /// </summary>
    public static void AddTo(SceneObject hero, HeroModel model)
    {
        hero.Add(new HitReactController());
        hero.Add(new MultiAttackController());
        hero.Add(
            new EnemyGrip
            {
                B_Attack_LeftHand = model.LeftHand,
                grapplingHookSetting = Ropes.Pull(),
                D_Attack_EnegryFx = Fx.Attach(model.LeftHand, "EnergyHand"),
            }
        );
        model.Root.Add(
            new PlayerAnimationListener
            {
                grapplingHookController = hero.Get<GrapplingHookController>(),
                attackNearController = hero.Add(new AttackNearController()),
                attackFarController = hero.Add(new AttackFarController()),
                attackLastHitController = hero.Add(
                    new AttackLastHitController { effects = Finishers(hero.Get<Hero>().center) }
                ),
            }
        );
    }

    private static FinisherFx Finishers(SceneObject center)
    {
        // Each effect is attached to the hero's centre once and shared by several attacks, so a
        // change to the trail shows in all four finishers.
        var (burst, trail, end) = (
            Fx.Attach(center, "DashBurst"),
            Fx.Attach(center, "DashTrail"),
            Fx.Attach(center, "DashEnd")
        );
        var dash = Sounds.Named("Dash");
        return new()
        {
            B_Attack_Sfx = dash,
            B_Attack_MoveFx = burst,
            B_Attack_MoveLoopFx = trail,
            C_Attack_Sfx = dash,
            C_Attack_MoveLoopFx = trail,
            C_Attack_EndFx = end,
            D_Attack_Sfx = Sounds.Named("EnergyLift"),
            D_Attack_MoveSfx = dash,
            D_Attack_MoveFx = burst,
            D_Attack_MoveLoopFx = trail,
            E_Attack_Sfx = Sounds.Named("DashDive"),
            E_Attack_MoveFx = trail,
            E_Attack_EndFx = end,
        };
    }
}
