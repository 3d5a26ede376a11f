/*
 * Assembles the hero's skeleton, animator, cape, heads, decorations and blades under one root, and
 * exposes the parts that others wire up. The constructor adds the alternatives side by side and
 * inactive, each with a component that says which type or position it stands for. Equip then puts
 * the root under an owner and adds the controllers that dress and animate it. HeroTemplate uses
 * Build and Equip for the hero in play, and Still goes through the same two steps for pictures.
 */
using Tovana.Content.Animation;
using Tovana.Content.Heroes.Blades;
using Tovana.Content.Models;
using Tovana.Engine.Animation;
using Tovana.Engine.Graphics;
using Tovana.Game.Core.Characters;
using Tovana.Game.Player.Gear;

namespace Tovana.Content.Heroes;

/// <summary>The hero's animated model, 3 high with its root at the feet, and every part that a skin or a weapon may show.</summary>
public sealed class HeroModel
{
    private HeroModel(string startState)
    {
        var skin = Wardrobe.FirstSkinMeshes;
        // Must come first: the bones that the Descendant calls below look for are under Root only
        // once the skeleton is rigged.
        Body = Humanoid.Standard.Skeleton.Rig(Root, skin.Body);
        Animator = Root.Add(Humanoid.Standard.Animator(Clips.Named("hero"), startState));
        Animator.MirrorsWhenTurned = true;
        (LeftHand, RightHand) = (Root.Descendant("HandL"), Root.Descendant("HandR"));
        // The anchor is a child of the chest, so the cape follows the pose.
        Cape = HeroCape.Attach(
            Root,
            Root.Descendant("Chest").AddChild("Nape", new(-0.2f, 0.6f, 0)),
            skin.Cape
        );
        AddHeads(Root.Descendant("Head"), skin.Head);
        foreach (var outfit in Wardrobe.Outfits)
            AddDecor(outfit);

        // Normal before reverse: HeroTemplate.AddGrip takes the holder's children 0 and 1 in that
        // order. The triple blade is therefore added after them.
        LeftWeapons = AddWeapons(LeftHand, PlasmirPosition.LeftNormal, PlasmirPosition.LeftReverse);
        RightWeapons = AddWeapons(RightHand, PlasmirPosition.RightNormal, PlasmirPosition.RightReverse);
        RightWeapons.AddChild(HeroBlades.Triple());
        // These two points sit on the hand itself, so they stay whichever blade is active.
        BladeTail = RightHand.AddChild("BladeTail", new(HeroBlades.Guard, 0, 0));
        BladeTip = RightHand.AddChild("BladeTip", new(EnergyBlade.Reach, 0, 0));
    }

    /// <summary>Carries the animator, so whatever answers clip events belongs here.</summary>
    public SceneObject Root { get; } = new("Model");

    public Animator Animator { get; }
    public SkinnedMeshRenderer Body { get; }
    public SkinnedMeshRenderer Cape { get; }
    public SceneObject LeftHand { get; }
    public SceneObject RightHand { get; }
    public SceneObject LeftWeapons { get; }
    public SceneObject RightWeapons { get; }
    public SceneObject BladeTail { get; }
    public SceneObject BladeTip { get; }

    public static HeroModel Build(string startState = "G_idle_new") => new(startState);

    /// <summary>A posed and dressed model outside the scene, to take a picture of.</summary>
    public static SceneObject Still(HeroSkin skin, HeroWeapon? weapon, string state, float at = 0)
    {
        var (owner, model) = (new SceneObject("Hero"), Build());
        // Adds the controllers that the next two lines fetch, so it cannot move below them.
        model.Equip(owner);
        owner.Get<SkinController>().Use(skin);
        owner.Get<WeaponController>().Use(weapon);
        model.Animator.CrossFade(state, startAt: at);
        model.Animator.ShowPose();
        // The cape hangs from the chest, so it settles only after the pose is shown; earlier it
        // would hang from the chest's old place.
        foreach (var tail in model.Cape.Node.FindAll<Streamer>())
            tail.Settle();
        return owner;
    }

    /// <summary>Puts the model under <paramref name="owner"/>, and gives that the controllers that dress and animate it.</summary>
    public void Equip(SceneObject owner)
    {
        // A root that already has a parent stays there, and the owner gets only the controllers.
        if (Root.Parent is null)
            owner.AddChild(Root);
        owner.Add(new AnimationController { animator = Animator });
        owner.Add(
            new SkinController
            {
                bodyRenderer = Body,
                capeRenderer = Cape,
                cape = Cape.Node,
            }
        );
        owner.Add(new WeaponController());
    }

    // Both start with the same mesh: a skin brings the one that its head type calls for.
    private static void AddHeads(SceneObject neck, Mesh mesh)
    {
        var helmet = AddPart(neck, "Helmet", mesh);
        // Shares the helmet's node, so the mask shows and hides with it. The bare face below has
        // none.
        var guard = helmet.Node.Add(new MeshRenderer { Mesh = HeroBody.FaceGuard });
        helmet.Node.Add(
            new IronLordHead
            {
                headType = HeadType.IronLord,
                meshRenderer = helmet,
                guardRenderer = guard,
            }
        );

        var bare = AddPart(neck, "Face", mesh);
        bare.Node.Add(new HeroHead { headType = HeadType.Human, meshRenderer = bare });
    }

    private void AddDecor(Outfit outfit)
    {
        // Skips an outfit without a decoration or without a mesh for it. The third value, the
        // method that draws the part, is dropped because DecorMesh is already built.
        if (outfit is not { Costume.Decoration: var (type, bone, _), DecorMesh: { } mesh })
            return;

        var part = AddPart(Root.Descendant(bone), type.ToString(), mesh);
        part.Node.Add(new HeroDecor { decorType = type, meshRenderer = part });
    }

    /// <summary>
    /// Creates the node inactive and returns its renderer; callers reach the node through it to add
    /// the component that identifies the part.
    /// </summary>
    private static MeshRenderer AddPart(SceneObject bone, string name, Mesh mesh) =>
        bone.AddChild(new SceneObject(name) { Active = false }).Add(new MeshRenderer { Mesh = mesh });

    private static SceneObject AddWeapons(SceneObject hand, params PlasmirPosition[] slots)
    {
        var holder = hand.AddChild("Weapons", new(0, -0.03f, 0));
        foreach (var slot in slots)
            holder.AddChild(HeroBlades.Single(slot));
        return holder;
    }
}
