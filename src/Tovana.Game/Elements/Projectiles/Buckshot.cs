using Tovana.Engine.Graphics;
using Tovana.Engine.Physics;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Effects;

namespace Tovana.Game.Elements.Projectiles;

/// <summary>One pellet of a scatter gun. It leaves its shooter's grenades alone.</summary>
public sealed class Buckshot()
    : Slug(VfxType.BuckshotMuzzle, muzzleDepth: -5, VfxType.BuckshotImpact, Sfx.BuckshotImpact, shake: 1)
{
    public required TrailRenderer[] trails;

    /// <summary>Each trail takes one of these at random, so that a volley does not look ruled.</summary>
    public required Color[] trailColors;

    private Dice? _dice;

    public override void HandleTriggerEnter(Collider other)
    {
        if (other.Tag != Tags.Grenade)
            base.HandleTriggerEnter(other);
    }

    public override void OnGetFromPool()
    {
        base.OnGetFromPool();
        _dice ??= World.Random.Fork();
        foreach (var trail in trails)
        {
            trail.Clear();
            trail.Color = _dice.Pick(trailColors);
        }
    }
}
