using System.Collections.Concurrent;
using Tovana.Content.Models;
using Tovana.Engine.Animation;
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Game.AI.Enemies;

namespace Tovana.Content.Enemies.Models;

/// <summary>The look of one kind of enemy. It stands on the origin and faces +x; what it holds points along +x.</summary>
public abstract class EnemyModel
{
    private readonly ConcurrentDictionary<(Delegate Part, Livery Livery), Mesh> _meshes = new();

    /// <summary>The colour of its armour.</summary>
    public abstract Color Color { get; }

    /// <summary>The width and height of the box that it takes up.</summary>
    public abstract Vector2 Size { get; }

    public abstract Skeleton Skeleton { get; }

    /// <summary>The bones that come off in a violent death.</summary>
    public abstract string[] Loose { get; }

    public virtual Animator Animator(ClipSet clips) =>
        new()
        {
            Clips = clips,
            StartState = EnemyStates.Idle,
            TurnToViewer = 20,
        };

    public Mesh BodyIn(Livery livery) => Cached(Body, livery, Skeleton);

    public Mesh PartIn(Livery livery, Action<MeshBuilder, Livery> part) => Cached(part, livery, null);

    protected abstract void Body(MeshBuilder mesh, Livery livery);

    private Mesh Cached(Action<MeshBuilder, Livery> part, Livery livery, Skeleton? skeleton) =>
        _meshes.GetOrAdd((part, livery), _ => MeshBuilder.Make(mesh => part(mesh, livery), skeleton));
}

/// <summary>An enemy with two arms and two legs.</summary>
public abstract class TrooperModel(Humanoid build) : EnemyModel
{
    public override Skeleton Skeleton { get; } = build.Skeleton;
    public override string[] Loose => ["Head", "ArmL", "ArmR", "ThighL", "ShinR"];

    protected Humanoid Build => build;

    public override Animator Animator(ClipSet clips) => build.Animator(clips, EnemyStates.Idle);
}
