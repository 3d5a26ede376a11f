/*
 * Sends an equip_item event when a skin or weapon id differs from the last one seen. OnLoadData
 * copies the current ids first, so that equipping what is already worn reports nothing. Both equip
 * handlers then share Report, each with its own remembered id.
 */
using Tovana.Game.Player.Gear;

namespace Tovana.Game.Tracking.Equip;

/// <summary>Reports each change of the skin or the weapon that is worn.</summary>
public sealed class EquipActionTracker : SingletonBehaviour<EquipActionTracker>
{
    private int _skinId;
    private int _weaponId;

    public void OnLoadData() =>
        (_skinId, _weaponId) = (Vars.game_CurrentSkinId.Value, Vars.game_CurrentWeaponId.Value);

    public void OnEquipSkin(int id) => Report(ref _skinId, id, Assets.skinHandler, "skin", "EquipSkin: ");

    public void OnEquipWeapon(int id) =>
        Report(ref _weaponId, id, Assets.weaponHandler, "weapon", "EquipWeapon: ");

    private static void Report(
        ref int lastId,
        int id,
        EquipmentHandler handler,
        string type,
        string logPrefix
    )
    {
        if (id == lastId)
            return;

        // Written through the ref into the caller's field, so a repeat of the same id stops above.
        lastId = id;
        var configId = handler.GetConfigId(id) ?? "";
        FirebaseController.Instance.LogEvent(
            "equip_item",
            [new("stage_id", Vars.game_CurrentStageId.Value), new("item_id", configId), new("type", type)]
        );
        Log.Info(logPrefix + configId);
    }
}
