namespace Tovana.Engine.Particles;

/// <summary>What a particle looks like. A shape with a front has it towards +x.</summary>
public enum ParticleShape
{
    Glow,
    Dot,
    Streak,
    Ring,
    Wave,
    Arc,
    Star,
    Burst,
    Shard,
    Smoke,
    Drop,
    Flame,
    Bolt,
    Crack,
    Hexagon,
    Chevron,
    Reticle,
    Plus,
    Exclamation,
    Warning,
}
