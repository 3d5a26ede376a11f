namespace Tovana.Game.Player.Gear;

/// <summary>A catalogue of skins or of weapons, and which of them the player has unlocked.</summary>
public sealed class EquipmentHandler(IntListAsset game_UnlockEquipmentIds)
{
    private readonly List<Equipment> _equipments = [];

    /// <summary>Every item, the common ones first.</summary>
    public IReadOnlyList<Equipment> Equipments => _equipments;

    /// <summary>Fills the catalogue, one rarity after another, and stops at an id that an earlier rarity has.</summary>
    public void Stock(IEnumerable<Equipment> items)
    {
        _equipments.Clear();
        foreach (var rarity in items.GroupBy(item => item.type).OrderBy(group => group.Key))
        {
            if (rarity.FirstOrDefault(item => GetEquipmentById(item.id) is not null) is { } twin)
            {
                Log.Error($"Fail To Init SkinHandler: id={twin.id}, name={twin.configId}");
                return;
            }
            _equipments.AddRange(rarity);
        }
    }

    public List<Equipment> GetEquipmentsByType(EquipmentType equipmentType) =>
        Enum.IsDefined(equipmentType)
            ? _equipments.FindAll(item => item.type == equipmentType)
            : throw new ArgumentOutOfRangeException(nameof(equipmentType), equipmentType, null);

    public Equipment? GetEquipmentById(int id) => _equipments.Find(item => item.id == id);

    public string? GetConfigId(int id) => GetEquipmentById(id)?.configId;

    public bool IsUnlock(int id) => game_UnlockEquipmentIds.Contains(id);

    public void Unlock(int id)
    {
        if (IsUnlock(id))
            return;

        game_UnlockEquipmentIds.Add(id);
        Channels.event_SaveData.Raise();
    }
}
