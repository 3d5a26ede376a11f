using Tovana.Game.Core.Audio;

namespace Tovana.Game.Elements.Gadgets;

/// <summary>The gate through which the hero enters a boss's arena.</summary>
public sealed class BossFightTeleportOut : Portal
{
    private const float GrowDelay = 0.1f;

    /// <summary>The hero is thrown towards this point.</summary>
    public required SceneObject landingPoint;

    /// <summary>Where the hero waits unseen, and so where the camera looks.</summary>
    public required SceneObject hidePoint;

    /// <summary>Told when the hero has come out and grown to its size.</summary>
    public Action? onMoveOutComplete;

    public void Prepare()
    {
        if (CurrentHero is not { } hero)
            return;

        Seize(hero);
        hero.rigid.Teleport(hidePoint.Position);
        hero.transform.Active = false;
    }

    public void Move() => MoveOut().Forget();

    private async Routine MoveOut()
    {
        if (CurrentHero is not { } hero)
            return;

        Seize(hero);
        await Eject(hero, landingPoint.Position, Sfx.BossStageTeleportOut, GrowDelay, Lifetime);
        onMoveOutComplete?.Invoke();
    }
}
