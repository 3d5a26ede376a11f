/*
 * Builds the complete hero object for play. Build makes the root, equips the model on it, and then
 * adds the body, health bar, movement, ledge holds, blade grips, ghost trail and attacks. The
 * helpers find limbs by bone name under the root, so the model has to be equipped before they run.
 * Parts that react to the game's events subscribe through the root's On, which returns the object
 * and so can be chained.
 */
using Tovana.Content.Audio;
using Tovana.Content.Combat;
using Tovana.Content.Effects;
using Tovana.Engine.Graphics;
using Tovana.Engine.Physics;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Looks;
using Tovana.Game.Core.Places;
using Tovana.Game.Player;
using Tovana.Game.Player.Fall;
using Tovana.Game.Player.Gear;
using Tovana.Game.Player.Grappling;
using Tovana.Game.Player.Jump;

namespace Tovana.Content.Heroes;

/// <summary>The hero with everything on it, wired. Its origin is at its feet, and it faces right.</summary>
public static class HeroTemplate
{
    internal const float Width = 1;
    internal const float Height = 3;

    /// <summary>
    /// Comes to 4.2, which is 1.2 above the head.
    /// </summary>
    private const float BarHeight = Height + 1.2f;

    /// <summary>
    /// Half the height, because the origin is at the feet. Twice this vector gives the top of the
    /// head.
    /// </summary>
    private static readonly Vector3 Middle = new(0, Height / 2, 0);

    public static SceneObject Build()
    {
        var root = new SceneObject("Hero") { Layer = LayerMasks.Hero, Tag = Tags.Player };
        root.Add(new Foreground());
        var model = HeroModel.Build();
        // Puts the model's bones under the root, where the lookups below search for them.
        model.Equip(root);

        // A box, because a rounded body would glance off corners that the player aimed at.
        var collider = root.Add(new BoxCollider { Center = Middle, Size = new(Width, Height, Width) });
        root.Add(
            new Hero
            {
                center = root.AddChild("Center", Middle),
                top = root.AddChild("Top", 2 * Middle),
                rigid = root.Add(new CharacterBody { Friction = 0 }),
            }
        );
        root.Add(RagdollController.For(model.Body, model.Animator));
        HealthBars.AddHero(root, collider, BarHeight, Fx.Attach(root, "Regen", Middle));

        // Kept in a variable because the aim event at the end calls it.
        var player = root.Add(new PlayerController());
        AddMovement(root, model);
        AddLedgeHolds(root);
        // Each holder is paired with the upper arm of its own side. Only the right grip is marked
        // as posed.
        AddGrip(model.LeftWeapons, root.Descendant("ArmL"), isPosed: false);
        AddGrip(model.RightWeapons, root.Descendant("ArmR"), isPosed: true);
        AddGhostTrail(root);
        HeroAttacks.AddTo(root, model);
        return root.On(Channels.event_FinishAim, player.OnFinishAim);
    }

    /// <summary>
    /// Gives a hold to the left arm and both legs; the right arm gets none. The sign of folds is
    /// opposite for arm and legs, as elbow and knee bend opposite ways.
    /// </summary>
    private static void AddLedgeHolds(SceneObject root)
    {
        Add("ArmL", "ForearmL", "HandL", folds: 1, hanging: new(0.45f, -0.8f));
        Add("ThighL", "ShinL", "FootL", folds: -1, hanging: new(0.35f, -0.85f));
        Add("ThighR", "ShinR", "FootR", folds: -1, hanging: new(-0.3f, -1.3f));

        // Each call makes its own hold, and the handler below captures that one, so three handlers
        // run on death.
        void Add(string upper, string lower, string end, float folds, Vector2 hanging)
        {
            var hold = root.Add(
                new LedgeHold
                {
                    upper = root.Descendant(upper),
                    lower = root.Descendant(lower),
                    end = root.Descendant(end),
                    folds = folds,
                    hanging = hanging,
                }
            );

            // A hero that dies on a wall keeps that place, but its limbs are the ragdoll's from then on.
            root.On(Channels.event_HeroDie, () => hold.Enabled = false);
        }
    }

    /// <summary>
    /// Relies on HeroModel adding the normal blade first and the reverse blade second. With fewer
    /// than two children the indexing would fail, and another order would swap the blades.
    /// </summary>
    private static void AddGrip(SceneObject holder, SceneObject shoulder, bool isPosed) =>
        holder.Add(
            new BladeGrip
            {
                shoulder = shoulder,
                normalBlade = holder.Children[0],
                reverseBlade = holder.Children[1],
                isPosed = isPosed,
            }
        );

    private static void AddGhostTrail(SceneObject root)
    {
        // The afterimage starts disabled, so no ghosts show before the first change of place.
        var trail = root.Add(
            new GhostTrailController { trailEffects = [root.Add(new AfterimageTrail { Enabled = false })] }
        );
        // Reads the current place when the event arrives: the trail is on in the air and goes off
        // at a change to another place. Death turns it off too.
        root.On(
                Channels.event_ChangePlace,
                () => trail.SetActive(Assets.playerStatus.currentPlaceType == PlaceType.Air)
            )
            .On(Channels.event_HeroDie, () => trail.SetActive(false));
    }

    private static void AddMovement(SceneObject root, HeroModel model)
    {
        root.Add(new JumpController { jumpPadBuffFx = Fx.Attach(root, "JumpPadBuff", Middle) });
        root.Add(new FallController());
        root.Add(
            new GrapplingHookController
            {
                leftHand = model.LeftHand,
                rightHand = model.RightHand,
                leftHandVfx = Fx.Attach(model.LeftHand, "HookHand"),
                rightHandVfx = Fx.Attach(model.RightHand, "HookHand"),
            }
        );

        // Hangs on the blade's tail point and starts inactive, so no sparks show until its node is
        // activated; FxController gets the reference.
        var sparks = Fx.Attach(model.BladeTail, "WallSparks");
        sparks.Node.Active = false;
        // Goes on the model's root, beside the animator, and not on the hero's root like the other
        // controllers here. Direction gets the tail and tip points, from which the blade's line
        // can be read.
        model.Root.Add(
            new FxController
            {
                plasmirDirection = model.Root.Add(
                    new Direction { tail = model.BladeTail, tip = model.BladeTip }
                ),
                plasmirTailPoint = model.BladeTail,
                plasmirWallInVfx = [sparks],
                wallSliceAudioSource = model.Root.Add(Sounds.Source("WallSliceLoop", loop: true)),
            }
        );
    }
}
