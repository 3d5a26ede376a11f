/*
 * Turns the hits and pickups of a stage into InGameAction entries and sends them as
 * action_in_stage events. OnStartStage comes first, as it sets the stage, mode, start time and
 * list that the later entries use. The hit handlers tell RecordHit how to find the victim, the
 * source comes from the hit itself, and Record stamps and stores the pair. OnFinishStage hands the
 * list to a delayed Send.
 */
using Tovana.Engine.Physics;
using Tovana.Game.Bosses;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.Events;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Stages;
using Tovana.Game.Elements.Pickups;
using Tovana.Game.Elements.Traps;
using Tovana.Game.Enemies;

namespace Tovana.Game.Tracking.InGame;

/// <summary>Records every hit and pickup of a stage, and sends them once its last blows have fallen.</summary>
public sealed class InGameActionTracker : SingletonBehaviour<InGameActionTracker>
{
    private const float SendDelay = 2;

    private List<InGameAction> _inGameActions = [];
    private bool _active;
    private int? _totalStage;
    private double _timer;
    private int _stageId;
    private GameModeType _modeType;
    private BossFightDifficult _difficult;

    public void OnStartStage(StartLevel level)
    {
        var stageId = Vars.game_CurrentStageId.Value;
        _totalStage ??= StageManager.Instance.GetTotalStages();
        // Stages past the total are not recorded: with 30 stages, stage 31 turns recording off.
        // The check uses the current stage id in a boss fight too, where _stageId takes the
        // fight's own id.
        _active = stageId <= _totalStage;
        _inGameActions = [];
        _timer = Clock.RealTime;
        (_modeType, _stageId, _difficult) = level is BossFightStart fight
            ? (GameModeType.BossFight, fight.bossStageId, fight.difficult)
            : (GameModeType.Normal, stageId, BossFightDifficult.None);
    }

    public void OnFinishStage()
    {
        // The list is taken now: a quick revive or retry starts another before this one is sent.
        var finished = _inGameActions;
        // Record goes on adding to this same list during the delay, so a late hit is still sent
        // unless a new stage has replaced the list.
        Tween.DelayedCall(this, SendDelay, () => Send(finished)).InRealTime();
    }

    /// <summary>
    /// A victim with another tag, or no collider, gives null, and RecordHit then drops the hit.
    /// </summary>
    public void OnDealDamage(DamageableInfo hit) =>
        RecordHit(
            hit,
            static victim =>
                victim?.Tag switch
                {
                    Tags.Enemy => EntityOf(victim.GetCachedComponent<Enemy>()),
                    Tags.Trap or Tags.Turret => EntityOf(victim.GetCachedComponent<Trap>()),
                    _ => null,
                }
        );

    public void OnBossTakeDamage(DamageableInfo hit) =>
        RecordHit(hit, static victim => EntityOf(victim?.GetCachedComponent<Boss>()));

    public void OnHeroTakeDamage(DamageableInfo hit) => RecordHit(hit, static _ => Player());

    public void OnHeroPickup(PickupInfo info)
    {
        if (_active)
            Record(
                new PickupEntity(info.pickup.configId, info.pickup.GetInstanceId()),
                Player(),
                new PickupItem(info.hp)
            );
    }

    /// <summary>
    /// The attack id is null unless the context is a boss's, and only the boss case of EntityOf
    /// uses it.
    /// </summary>
    private static Entity? GetSource(DamageableInfo hit) =>
        EntityOf(hit.damageDealer, (hit.context as BossDamageableContext)?.attackConfigId);

    private static Entity? EntityOf(IDamageDealer? party, string? attackId = null) =>
        party switch
        {
            Enemy enemy => new EnemyEntity(
                enemy.profile.configId,
                enemy.GetInstanceId(),
                enemy.health.currentHp,
                enemy.profile.hp
            ),
            Trap trap => new TrapEntity(trap.configId, trap.GetInstanceId()),
            Boss boss => new BossEntity(
                boss.profile.configId,
                attackId,
                boss.bossStatus.currentHp,
                boss.profile.hp
            ),
            HeroDamageZone => Player(),
            _ => null,
        };

    /// <summary>
    /// Reads the live stats, so it has to be called when the action happens and not when the list
    /// is sent.
    /// </summary>
    private static PlayerEntity Player() =>
        new(
            Vars.stat_CurrentHp.Value,
            Vars.stat_Hp.Value,
            Vars.stat_DamageReduce.Value,
            Assets.currentBuff.hp,
            Assets.currentBuff.damageReduce
        );

    private static void Send(List<InGameAction> actions)
    {
        foreach (var action in actions)
            FirebaseController.Instance.LogEvent("action_in_stage", action.GetEventParameters());
    }

    private void RecordHit(DamageableInfo hit, Func<Collider?, Entity?> destOf)
    {
        // Both sides must be known: a null victim or a null source leaves the hit out.
        if (_active && destOf(hit.damageCollider) is { } dest && GetSource(hit) is { } source)
            Record(source, dest, new DealDamage(hit.damage, Util.ToSnakeCase(hit.damageType)));
    }

    private void Record(Entity source, Entity dest, ActionData data)
    {
        // The clock counts in seconds, so an action 12.5 seconds after the start gets the time
        // 12500.
        var action = new InGameAction(
            _stageId,
            Util.ToSnakeCase(_modeType),
            Util.ToSnakeCase(_difficult),
            (int)Math.Round((Clock.RealTime - _timer) * 1000),
            source.ToString(),
            dest.ToString(),
            data.ToString()
        );
        _inGameActions.Add(action);
        Log.Info(action.ToString());
    }
}
