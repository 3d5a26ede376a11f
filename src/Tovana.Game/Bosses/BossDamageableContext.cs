using Tovana.Game.Bosses.Profiles;
using Tovana.Game.Core.Damage;

namespace Tovana.Game.Bosses;

/// <summary>Names the attack behind a boss's hit.</summary>
public sealed class BossDamageableContext(BossAttackProfile attack) : DamageableContext
{
    public int attackId { get; } = attack.id;
    public string attackConfigId { get; } = attack.configId;
}
