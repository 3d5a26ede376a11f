using Tovana.Game.Bosses.Profiles;

namespace Tovana.Game.Bosses.Attacks;

/// <summary>A boss with a gun.</summary>
public interface IBossRanger
{
    BossRangerController GetRangerController(int attackId);

    /// <summary>Fires one shot of the burst.</summary>
    void OnRangerAttack();

    void OnRangerEnd();
}

/// <summary>Runs a gun attack: aim, then a burst. The boss fires each shot when the attack clip tells it to.</summary>
public sealed class BossRangerController() : BossWeaponController(sightLength: 500)
{
    public Vector3 GetTargetPosition() => rangerTarget.transform.Position;

    public async Routine AimAndAttack(BossRangerProfile profile, Token token)
    {
        await Aim(profile, token);
        ClearProjectileLine();
        ShowAimVfx(false);
        for (var i = 0; i < profile.burstCount; i++)
            await animationController.ChangeAndWaitAnimationStateAcceptDuplicate(profile.attackClip, token);
        await Rest(profile, token);
    }
}
