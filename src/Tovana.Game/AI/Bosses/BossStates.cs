namespace Tovana.Game.AI.Bosses;

/// <summary>The animation states that every boss has. Those of its attacks come with its profile.</summary>
public static class BossStates
{
    public const string Idle = "idle";
    public const string Move = "move";
    public const string Intro = "intro";
    public const string Shield = "shield";
    public const string PrepareStun = "prepare_stun";
    public const string Stun = "stun";
    public const string Recover = "recover";
    public const string HitBack = "hit_back";
    public const string HitFront = "hit_front";
    public const string HitTop = "hit_top";
    public const string HitBottom = "hit_bottom";
}
