using Tovana.Content.Animation;
using Tovana.Content.Effects;
using Tovana.Content.Enemies.Models;
using Tovana.Content.Models;
using Tovana.Engine.Animation;
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Engine.Particles;
using Tovana.Engine.Slicing;
using Tovana.Game.Elements.Cutting;

namespace Tovana.Content.Bosses.Models;

/// <summary>The look of one boss. It stands, or hovers, on the origin and faces +x.</summary>
public abstract class BossModel
{
    public const string IdleState = "idle";
    public const string GunMuzzle = "Muzzle";
    public const string LaserMuzzle = "LaserMuzzle";

    /// <summary>So broad a body would swallow a hero who stands in its plane.</summary>
    private const float BehindHero = 4;

    private readonly Lazy<Mesh> _mesh;

    protected BossModel() => _mesh = new(() => MeshBuilder.Make(mesh => Body(mesh, Livery), Skeleton));

    /// <summary>Also the name of its clip set.</summary>
    public abstract string Name { get; }

    public abstract Livery Livery { get; }

    /// <summary>The width and height of the box in which it can be hit, as modelled.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>How much larger than it is modelled it stands in its arena. The broad ones have less room to grow.</summary>
    public virtual float Scale => 1.4f;

    /// <summary>The middle of a portrait, and half its height.</summary>
    public abstract (Vector2 Center, float HalfHeight) Face { get; }

    /// <summary>The bones that come off in a violent death.</summary>
    public abstract string[] Loose { get; }

    /// <summary>The bones that turn the gun's muzzle to a target, each with its share; none without a gun.</summary>
    public virtual (string Bone, float Share)[] GunChain => [];

    public virtual (string Bone, float Share)[] LaserChain => [];

    protected abstract Skeleton Skeleton { get; }

    /// <summary>Where each muzzle is on its bone.</summary>
    protected abstract Vector3 MuzzleOffset { get; }

    protected virtual float TurnToViewer => Humanoid.TurnToViewer;

    /// <summary>How much further than the hero's its hips move in the same pose.</summary>
    protected virtual float Stature => 1;

    /// <summary>The jet flames, each on a bone.</summary>
    protected virtual (string Bone, Vector3 Nozzle)[] Jets => [];

    protected abstract Rotor[] Rotors { get; }

    /// <summary>The figure for a fight: it can be aimed, outlined and cut.</summary>
    public SceneObject Build()
    {
        var figure = Figure();
        figure.LocalScale = new Vector3(Scale);
        figure.Get<MeshRenderer>().Material.Setback = BehindHero;
        figure.Add(new MeshTarget());
        figure.Add(new SkinnedMeshOutline { OutlineColor = Outline.InkColor });
        foreach (var (chain, muzzle) in new[] { (GunChain, GunMuzzle), (LaserChain, LaserMuzzle) })
            if (chain is [.., var last])
                figure.Descendant(MuzzleBone(last.Bone)).AddChild(muzzle, MuzzleOffset);
        foreach (var (bone, nozzle) in Jets)
            figure.Get<Machinery>().Jets.Add(Flame(figure.Descendant(bone), nozzle));
        return figure;
    }

    /// <summary>The moving figure alone, as a picture needs it.</summary>
    public SceneObject Figure()
    {
        var figure = new SceneObject("Figure");
        Skeleton.Rig(figure, _mesh.Value);
        var animator = figure.Add(
            new Animator
            {
                Clips = Clips.Named("bosses/" + Name),
                StartState = IdleState,
                Stature = Stature,
                TurnToViewer = TurnToViewer,
            }
        );
        figure.Add(new Machinery(animator, Rotors));
        return figure;
    }

    protected abstract void Body(MeshBuilder mesh, Livery livery);

    /// <summary>The bone that holds the weapon which the last bone of a chain turns.</summary>
    protected virtual string MuzzleBone(string aimedBone) => aimedBone;

    private static ParticleSystem Flame(SceneObject bone, Vector3 nozzle)
    {
        var flame = Fx.Attach(bone, "JetFlame", nozzle);
        flame.Node.LocalScale = new Vector3(1.2f);
        flame.Node.Add(new Decor());
        return flame;
    }
}
