using Tovana.Engine.Physics;
using Tovana.Game.Bosses.Profiles;
using Tovana.Game.Core.Damage;

namespace Tovana.Game.Bosses;

/// <summary>The state of the boss that is being fought, which its trees and the screens share.</summary>
public sealed class BossStatus
{
    /// <summary>An attack may be chosen this many times in a row.</summary>
    private const int DuplicateAttacks = 2;

    public int hp;
    public Collider? collider;

    /// <summary>The last hit taken, as the posture or the shield left it.</summary>
    public DamageableInfo? damageableInfo;

    public bool isFlip;
    public int currentAttackId;

    /// <summary>The only attack that the boss may start.</summary>
    public int nextAttackId;

    /// <summary>From the moment the posture meter fills until the stun ends.</summary>
    public bool isPostureBreak;

    private readonly Queue<int> _attackHistory = [];
    private BossProfile _profile = null!;
    private float _postureProgress;

    public int currentHp
    {
        get;
        set
        {
            field = value;
            Channels.event_BossStatusUpdate.Raise();
        }
    }

    /// <summary>The end of one attack chooses the next.</summary>
    public bool isAttacking
    {
        get;
        set
        {
            field = value;
            if (!value)
                SetNextAttackId();
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float postureProgress
    {
        get => _postureProgress;
        set
        {
            _postureProgress = value;
            Channels.event_BossStatusUpdate.Raise();
        }
    }

    public void Init(BossProfile profile, Collider col)
    {
        // The posture is emptied first, so that the screens never show the last boss's.
        _postureProgress = 0;
        currentHp = hp = profile.hp;
        (collider, _profile, damageableInfo) = (col, profile, null);
        isFlip = isPostureBreak = isAttacking = false;
        currentAttackId = nextAttackId = 0;
        _attackHistory.Clear();
    }

    public void SetNextAttackId()
    {
        var attacks = _profile.bossAttackProfiles;
        if (attacks.Length == 0)
            throw new InvalidOperationException("GetNextAttackId: bossAttackProfiles is empty");

        var fresh = Array.FindAll(
            attacks,
            attack => _attackHistory.Count(id => id == attack.id) < DuplicateAttacks
        );
        SetFirstAttack(World.Current.Random.Pick(fresh.Length > 0 ? fresh : attacks).id);
        if (_attackHistory.Count > DuplicateAttacks)
            _attackHistory.Dequeue();
    }

    public void SetFirstAttack(int attackId)
    {
        nextAttackId = attackId;
        _attackHistory.Enqueue(attackId);
    }
}
