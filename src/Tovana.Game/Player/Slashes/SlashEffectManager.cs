/*
 * Follows the hero's position on each late update, but copies its rotation only when Flip runs, so
 * a turn needs a call to Flip to reach the markers.
 */
namespace Tovana.Game.Player.Slashes;

/// <summary>Carries the slash markers along with the hero.</summary>
public sealed class SlashEffectManager : SingletonBehaviour<SlashEffectManager>
{
    private List<SlashEffect> _slashEffects = [];

    /// <summary>
    /// The enum type picks the kind of marker and the value picks the sector; the first match wins,
    /// and no match gives null.
    /// </summary>
    public SlashEffect? GetSlashEffectByAttackType<TSector>(TSector attackType)
        where TSector : struct, Enum =>
        _slashEffects.Find(each =>
            each is SlashEffect<TSector> marker && marker.attackType.Equals(attackType)
        );

    public void Flip()
    {
        if (Assets.playerStatus.transform.Exists())
            transform.Rotation = Assets.playerStatus.transform.Rotation;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _slashEffects = Node.FindAllInChildren<SlashEffect>();
        Flip();
    }

    protected override void OnLateUpdate()
    {
        if (Assets.playerStatus.transform.Exists())
            transform.Position = Assets.playerStatus.transform.Position;
    }
}
