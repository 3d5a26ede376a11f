using Tovana.Engine.Physics;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Cameras;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.ParabolicMove;
using Tovana.Game.Core.Places;

namespace Tovana.Game.Player.Jump;

/// <summary>What a jump and a fall have in common: the body leaves, cues fill its time in the air, and it is seated.</summary>
public sealed class Flight(Body body, AnimationController animation)
{
    private const float ShakeIntensity = 5;
    private const float ShakeTime = 0.15f;

    /// <summary>Where the last flight began.</summary>
    public Vector3 Origin { get; set; }

    public bool IsFar => body.Node.Position.DistanceTo(Origin) >= Constants.MinDistanceJumpFar;

    public void Release(Vector3 velocity)
    {
        body.IsKinematic = false;
        body.Velocity = velocity;
    }

    /// <summary>
    /// Plays the cues, and ends in the frame in which the body meets its surface. The body follows its
    /// prediction exactly, so the clock tells that moment.
    /// </summary>
    public async Routine WaitForNearestPos(List<Cue> cues, float flyTime, Token token)
    {
        var next = 0;
        for (var time = 0f; time < flyTime; time += World.Current.Clock.Delta)
        {
            for (; next < cues.Count && cues[next].Time <= time; next++)
            {
                animation.SetAnimationSpeed(cues[next].Speed);
                animation.ChangeAnimationState(cues[next].State);
            }
            await Wait.NextFrame(token);
        }
    }

    /// <summary>Stops the hero on its footing: held there on a wall or a ceiling, free on the ground.</summary>
    public void Seat(Footing footing)
    {
        body.IsKinematic = true;
        body.Node.Position = footing.Position;
        body.IsKinematic = footing.Place != PlaceType.Ground;
        ParabolicPhysicsSimulator.Instance.SetAside(null);
        animation.ResetAnimationSpeed();
        Assets.playerStatus.ghostLandingCollider = footing.Surface;
        Assets.playerStatus.currentPlaceType = footing.Place;
        if (!IsFar)
            return;

        CameraManager.Instance.Shake(ShakeIntensity, ShakeTime);
        VibrateManager.Instance.Vibrate(PresetType.MediumImpact);
    }
}
