using System.Runtime.CompilerServices;
using Tovana.Engine.Physics;

namespace Tovana.Game.Core.Collisions;

/// <summary>Room on the stack for the hits of one cast.</summary>
[InlineArray(Constants.OverlapSize)]
public struct RayHitBuffer
{
    private RayHit _first;
}

/// <summary>Room on the stack for the colliders of one overlap.</summary>
[InlineArray(Constants.OverlapSize)]
public struct ColliderBuffer
{
    private Collider _first;
}
