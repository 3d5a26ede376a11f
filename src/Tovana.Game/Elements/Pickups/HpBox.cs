/*
 * Heals the hero on touch, up to the maximum, then announces the pickup and switches itself off.
 */
using Tovana.Engine.Audio;
using Tovana.Engine.Physics;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.FloatingTexts;
using Tovana.Game.Core.Pooling;

namespace Tovana.Game.Elements.Pickups;

/// <summary>Heals once. An unhurt hero leaves it for later.</summary>
public sealed class HpBox : Pickup, ITriggerListener
{
    public required int hpRegen;
    public required AudioClip[] sfx;

    private bool _isReady = true;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Tag == Tags.Player)
            RegenHp();
    }

    public void RegenHp()
    {
        var (hp, max) = (Vars.stat_CurrentHp.Value, Vars.stat_Hp.Value + Assets.currentBuff.hp);
        if (!_isReady || hp >= max)
            return;

        // Cleared before health changes and the event goes out, so a call that comes in meanwhile
        // cannot heal again.
        _isReady = false;
        // From 90 of 100, a box of 25 heals to 100, though the event and the text still say 25.
        Vars.stat_CurrentHp.Value = Math.Min(hp + hpRegen, max);
        Channels.event_Pickup.Raise(new PickupInfo(this, hpRegen));
        transform.Active = false;
        VibrateManager.Instance.Vibrate(PresetType.MediumImpact);
        LazyPooling.Instance.Get<HpRegenText>()?.SetText($"+ {hpRegen}", transform.Position, right: true);
        SoundManager.Instance.PlaySfx(sfx);
    }
}
