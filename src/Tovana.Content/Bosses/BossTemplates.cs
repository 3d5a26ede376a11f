/*
 * Maps the name in a stage element to a method that builds that boss. Each method creates the boss
 * component, fitting weapons from the chassis as it fills the fields, adds listeners to the figure
 * for the clip events and ends with chassis.Finish. Weapons have to be fitted before that call,
 * since Finish connects only those it already knows. Sentry holds the steps shared by Picket and
 * Halcyon.
 */
using Tovana.Content.Audio;
using Tovana.Content.Effects;
using Tovana.Content.Stages;
using Tovana.Game.Bosses.Kinds;
using Tovana.Game.Bosses.Kinds.Orbitank;
using Tovana.Game.Bosses.Kinds.Siege;
using Tovana.Game.Core.Audio;

namespace Tovana.Content.Bosses;

/// <summary>The six bosses, in the order in which they are met.</summary>
internal static class BossTemplates
{
    /// <summary>
    /// A key is also the name given to BossChassis, so it must match a model and a file of
    /// profiles. Only Bombard needs the element, for its turrets.
    /// </summary>
    private static readonly Dictionary<string, Func<BossChassis, StageElement, SceneObject>> Bosses = new()
    {
        ["bailiff"] = (chassis, _) => Bailiff(chassis),
        ["picket"] = (chassis, _) => Picket(chassis),
        ["varok"] = (chassis, _) => Varok(chassis),
        ["halcyon"] = (chassis, _) => Halcyon(chassis),
        ["bombard"] = Bombard,
        ["orbitank"] = (chassis, _) => Orbitank(chassis),
    };

    /// <summary>
    /// The name is looked up before the chassis is constructed, so a name not in the table is met
    /// before any part of a boss is made.
    /// </summary>
    public static SceneObject Build(StageElement element) =>
        element["is"].OneOf(Bosses)(new BossChassis(element, element["is"].Text), element);

    private static SceneObject Bailiff(BossChassis chassis)
    {
        var boss = new BossTrooper_Tut
        {
            profile = chassis.Profile,
            center = chassis.Center,
            rangerController = chassis.Gun("BlasterShoot"),
        };
        // This listener is for the boss's own clip events. The gun's listener is added separately
        // by Finish.
        chassis.Figure.Add(new BossTrooper_Tut_Listener { boss = boss });
        return chassis.Finish(boss, "BossIntro1");
    }

    /// <summary>
    /// The initialiser runs before Sentry is entered, so the gun is already fitted when Sentry
    /// calls Finish.
    /// </summary>
    private static SceneObject Picket(BossChassis chassis) =>
        Sentry(
            chassis,
            new BossMech_Q7_Tut
            {
                profile = chassis.Profile,
                center = chassis.Center,
                rangerController = chassis.Gun("LaserBulletShoot"),
            },
            "BossIntro2"
        );

    /// <summary>
    /// Has no Entrance and no listener of its own: the gun and laser listeners that Finish adds are
    /// the only ones.
    /// </summary>
    private static SceneObject Varok(BossChassis chassis) =>
        chassis.Finish(
            new BossTrooper_Varok
            {
                profile = chassis.Profile,
                center = chassis.Center,
                rangerController = chassis.Gun("BlasterShoot"),
                laserController = chassis.Laser(spread: false),
            },
            "BossIntro3"
        );

    private static SceneObject Halcyon(BossChassis chassis) =>
        Sentry(
            chassis,
            new BossMech_Q7
            {
                profile = chassis.Profile,
                center = chassis.Center,
                rangerController = chassis.Gun("LaserBulletShoot"),
                laserController = chassis.Laser(spread: true),
            },
            "BossIntro4"
        );

    private static SceneObject Bombard(BossChassis chassis, StageElement element)
    {
        // Turrets, summon controller and boss refer to one another. The turrets come first because
        // the controller needs them, and the controller comes before the boss that holds it.
        var turrets = BossTurrets.Build(element["turrets"], element.Plan);
        var summon = chassis.Root.Add(
            new BossMech_Q9_SummonController { handler = turrets, summonSfx = Sounds.Named("BossSummon") }
        );
        var boss = new BossMech_Q9
        {
            profile = chassis.Profile,
            center = chassis.Center,
            rangerController = chassis.Gun("BuckshotShoot"),
            summonController = summon,
            playableDirector = chassis.Entrance(),
        };
        // Closes the circle, now that the boss exists. Finish would not do this, as the summon
        // controller was not made by the chassis and is not among its weapons.
        summon.boss = turrets.boss = boss;
        chassis.Figure.Add(
            new BossMech_Q9_Listener
            {
                audioController = chassis.Voice,
                prepareBuckshotSfx = Sounds.Named("BuckshotLoad"),
            }
        );
        // Finish comes after the links above, so the boss joins the scene object with its turrets
        // and summon controller already tied to it.
        return chassis.Finish(boss, "BossIntro5");
    }

    private static SceneObject Orbitank(BossChassis chassis)
    {
        // The buckshot fires from a node of its own at the body's centre, not from a muzzle on the
        // figure, so it has no aiming chain.
        var core = chassis.Center.AddChild("Spin");
        var spin = core.Add(
            new BossMech_Orbitank_BuckShotController
            {
                audioController = core.Add(new AudioController()),
                prepareAimSfx = Sounds.Named("RollingTransform"),
                aimSfx = Sounds.Named("BossAim"),
                aimVfx = [Fx.Attach(core, "BossCharge", playOnEnable: false)],
                attackSfx = Sounds.Named("BlasterShoot"),
                transformVfx = [Fx.Attach(core, "Transform")],
            }
        );
        var boss = new BossMech_Orbitank
        {
            profile = chassis.Profile,
            center = chassis.Center,
            buckShotController = spin,
            laserController = chassis.Laser(spread: true),
            laughSfx = Sounds.Named("BossLaugh"),
            playableDirector = chassis.Entrance(),
        };
        // The chassis knows nothing of this controller, so its boss is set here and its clip
        // events are passed on by the listener below. The laser, made by the chassis, gets both
        // from Finish.
        spin.boss = boss;
        chassis.Figure.Add(
            new BossMech_Orbitank_Listener
            {
                buckShotController = spin,
                laserPrepareAimSfx = Sounds.Named("BossPrepareAim"),
            }
        );
        // Finish returns the root, which lets this boss also hear when the hero takes damage.
        return chassis.Finish(boss, "BossIntro6").On(Channels.event_HeroTakeDamage, boss.OnDealDamageToHero);
    }

    /// <summary>
    /// Expects a boss whose weapons are already fitted, and adds the entrance, the shared listener
    /// and the finish, in that order.
    /// </summary>
    private static SceneObject Sentry(BossChassis chassis, BossSentry boss, string introSound)
    {
        // Must be set before Finish, which adds the boss to the root. The timeline finds the boss
        // there only when it plays.
        boss.playableDirector = chassis.Entrance();
        chassis.Figure.Add(
            new BossMech_Q7_Listener
            {
                prepareAimSfx = Sounds.Named("BossPrepareAim"),
                attackSfx = Sounds.Named("BlasterShoot"),
                audioController = chassis.Voice,
            }
        );
        return chassis.Finish(boss, introSound);
    }
}
