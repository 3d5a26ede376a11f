using Tovana.Engine.Physics;
using Tovana.Game.Core.Places;

namespace Tovana.Game.Player;

/// <summary>What the rest of the game may know of the hero. It outlives each hero, so test its points with <c>Exists</c>.</summary>
public sealed class PlayerStatus
{
    public bool isTeleporting;

    /// <summary>The surface of the last landing, in the predictor's scene.</summary>
    public Collider? ghostLandingCollider;

    /// <summary>The surface that the current move is heading for, in the predictor's scene.</summary>
    public Collider? ghostTargetCollider;

    public SceneObject top { get; private set; } = null!;
    public SceneObject center { get; private set; } = null!;
    public SceneObject transform { get; private set; } = null!;
    public Collider collider { get; private set; } = null!;

    /// <summary>The hero faces left.</summary>
    public bool isFlip
    {
        get;
        set
        {
            field = value;
            Channels.event_Flip.Raise(value);
        }
    }

    /// <summary>Every write is announced, even one that changes nothing.</summary>
    public PlaceType currentPlaceType
    {
        get;
        set
        {
            field = value;
            Channels.event_ChangePlace.Raise();
        }
    }

    public void Init(SceneObject top, SceneObject center, SceneObject transform, Collider col)
    {
        (this.top, this.center, this.transform, collider) = (top, center, transform, col);
        isTeleporting = false;
    }
}
