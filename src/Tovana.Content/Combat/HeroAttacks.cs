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

    private static Dictionary<AttackLastHitType, FinisherFx> Finishers(SceneObject center)
    {
        var (burst, trail, end) = (
            Fx.Attach(center, "DashBurst"),
            Fx.Attach(center, "DashTrail"),
            Fx.Attach(center, "DashEnd")
        );
        var dash = Sounds.Named("Dash");
        return new()
        {
            [AttackLastHitType.B] = new() { startSfx = dash, moveFx = [burst, trail] },
            [AttackLastHitType.C] = new()
            {
                moveSfx = dash,
                moveFx = [trail],
                endFx = end,
            },
            [AttackLastHitType.D] = new()
            {
                startSfx = Sounds.Named("EnergyLift"),
                moveSfx = dash,
                moveFx = [burst, trail],
            },
            [AttackLastHitType.E] = new()
            {
                moveSfx = Sounds.Named("DashDive"),
                moveFx = [trail],
                endFx = end,
            },
        };
    }
}
