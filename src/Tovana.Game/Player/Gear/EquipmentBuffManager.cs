namespace Tovana.Game.Player.Gear;

/// <summary>Keeps the current buff equal to the sum of the worn skin's and weapon's.</summary>
public sealed class EquipmentBuffManager : SingletonBehaviour<EquipmentBuffManager>
{
    public void UpdateCurrentBuff()
    {
        var currentBuff = Assets.currentBuff;
        currentBuff.Clear();
        currentBuff.Add(Assets.skinHandler.GetEquipmentById(Vars.game_CurrentSkinId.Value)?.buff);
        currentBuff.Add(Assets.weaponHandler.GetEquipmentById(Vars.game_CurrentWeaponId.Value)?.buff);
        Channels.event_BuffChange.Raise();
    }
}
