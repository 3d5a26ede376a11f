namespace Tovana.Game.Player.Gear;

public sealed record ShowEquipmentData(int stageId, Equipment equipment);

/// <summary>After the last fixed offer: one of <paramref name="equipments"/> every <paramref name="stageRange"/> stages.</summary>
public sealed record ShowEquipmentSequence(int stageRange, IReadOnlyList<Equipment> equipments);

/// <summary>Chooses the locked skin or weapon that is offered after a won stage.</summary>
public sealed class ShowEquipment
{
    public IReadOnlyList<ShowEquipmentData> showData = [];
    public ShowEquipmentSequence sequence = new(0, []);

    private int _currentIndex;

    public bool IsAvailableToShow(int stageId) => GetShowDataByStageId(stageId) is not null;

    public Equipment? GetShowDataByStageId(int stageId)
    {
        var last = showData.Select(offer => offer.stageId).DefaultIfEmpty().Max();
        if (stageId > last)
            return SequenceOffer(stageId - last);

        var item = showData.FirstOrDefault(offer => offer.stageId == stageId)?.equipment;
        return item is not null && IsLocked(item) ? item : null;
    }

    private static bool IsLocked(Equipment item) => !Assets.HandlerOf(item.shopType).IsUnlock(item.id);

    // The same item comes up again and again until it is unlocked.
    private Equipment? SequenceOffer(int stagesPastLast)
    {
        var (stageRange, equipments) = sequence;
        if (stageRange == 0 || stagesPastLast % stageRange != 0 || !equipments.Any(IsLocked))
            return null;

        while (!IsLocked(equipments[_currentIndex]))
            _currentIndex = (_currentIndex + 1) % equipments.Count;
        return equipments[_currentIndex];
    }
}
