using Tovana.Engine.Physics;
using Tovana.Game.Player;

namespace Tovana.Game.Elements.Gadgets;

/// <summary>The gate that takes the hero out of the stage before a boss.</summary>
public sealed class BossFightTeleportIn : Portal, ITriggerListener
{
    /// <summary>Told when the hero has vanished.</summary>
    public Action? onMoveInComplete;

    private readonly TokenSource _move;

    public BossFightTeleportIn() => _move = new(this);

    public void OnTriggerEnter(Collider other)
    {
        if (Traveller(other) is { } hero)
            Move(hero);
    }

    public void Move(Hero hero) => MoveIn(hero, _move.Renew()).Forget();

    public void CancelActions() => _move.Cancel();

    private async Routine MoveIn(Hero hero, Token token)
    {
        await Swallow(hero, token);
        onMoveInComplete?.Invoke();
    }
}
