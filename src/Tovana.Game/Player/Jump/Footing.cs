using Tovana.Engine.Physics;
using Tovana.Game.Core.ParabolicMove;
using Tovana.Game.Core.Places;

namespace Tovana.Game.Player.Jump;

/// <summary>Where the hero comes to rest: the kind of place, its feet, and the platform's ghost.</summary>
public readonly record struct Footing(PlaceType Place, Vector3 Position, Collider? Surface)
{
    /// <summary>The end of a predicted flight.</summary>
    public static Footing At(PhysicSimulatorCollision contact) =>
        new(
            Util.GetPlaceTypeByPositionType(contact.predictedCollisionPositionType),
            contact.predictedFuturePosition,
            contact.predictedCollisionCollider
        );
}
