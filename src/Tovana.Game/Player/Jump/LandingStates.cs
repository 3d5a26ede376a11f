using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Effects;
using Tovana.Game.Core.Places;

namespace Tovana.Game.Player.Jump;

/// <summary>What the hero plays once a jump or a fall has ended, up to and including its idle.</summary>
public sealed class LandingStates(AnimationController animation, PlayerController player)
{
    /// <summary>The landing routine of a place.</summary>
    /// <param name="contact">Where a heavy landing on a wall raises its dust.</param>
    public Routine Play(PlaceType place, bool isHeavy, Vector3 contact, Token token) =>
        (place, isHeavy) switch
        {
            (PlaceType.Ground, true) => GroundLanding_Heavy(token),
            (PlaceType.Ground, false) => GroundLanding_Light(token),
            (PlaceType.Wall, true) => WallLanding_Heavy(contact, token),
            (PlaceType.Wall, false) => WallLanding_Light(token),
            (PlaceType.Ceil, true) => CeilLanding_Heavy(token),
            (PlaceType.Ceil, false) => CeilLanding_Light(token),
            _ => throw new ArgumentOutOfRangeException(nameof(place), place, null),
        };

    public Routine GroundLanding_Light(Token token) => Stand("G_lightLanding", player.PlayIdle2, token);

    public Routine WallLanding_Light(Token token) => Cling("W_lightLanding", "W_idle", token);

    private Routine GroundLanding_Heavy(Token token)
    {
        VfxManager.Instance.Play(VfxType.DustGroundLanding, player.transform.Position);
        return World.Current.Random.Chance(0.5f)
            ? Stand("GTG_landing", player.PlayIdle, token)
            : Stand("G_heavyLanding", player.PlayIdle2, token);
    }

    private Routine WallLanding_Heavy(Vector3 contact, Token token)
    {
        VfxManager.Instance.Play(VfxType.DustWallLanding, contact);
        return Cling("W_landing", "W_idle", token);
    }

    private Routine CeilLanding_Heavy(Token token) => Cling("C_landing", "C_idle", token);

    private Routine CeilLanding_Light(Token token) => Cling("C_lightLanding", "C_idle", token);

    // A landing that is already playing goes on from where it is, though its whole length is still waited.
    private async Routine Stand(string landing, Func<Token, Routine> idle, Token token)
    {
        await animation.ChangeAndWaitAnimationState(landing, token, 0);
        await idle(token);
    }

    private async Routine Cling(string landing, string idle, Token token)
    {
        await animation.ChangeAndWaitAnimationState(landing, token, 0);
        animation.ChangeAnimationState(idle);
    }
}
