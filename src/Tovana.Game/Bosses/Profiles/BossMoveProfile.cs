namespace Tovana.Game.Bosses.Profiles;

/// <summary>How a boss gets about.</summary>
public abstract record BossMoveProfile(float speed);

/// <summary>Wandering, in a box centred on where the boss began, at least <paramref name="minDistance"/> at a time.</summary>
public sealed record BossRandomMoveProfile(float speed, float width, float height, float minDistance)
    : BossMoveProfile(speed);

/// <summary>Vanishing and reappearing. No boss moves like this yet.</summary>
public sealed record BossTeleportProfile(float speed) : BossMoveProfile(speed);
