namespace Tovana.Game.Core.Stages;

/// <summary>Stages come in groups of six, the last a boss. The numbers shown to the player skip the bosses.</summary>
public static class StageGroup
{
    private const int Size = Constants.GroupStagesCount;
    private const int Numbered = Size - 1;

    public static bool IsBossSlot(int stageId) => stageId % Size == 0;

    public static (int min, int max) GetMinMaxStagesInGroup(int stageId)
    {
        var min = (stageId - 1) / Size * Size + 1;
        return (min, min + Numbered);
    }

    public static int? GetDisplayStageId(int stageId) =>
        IsBossSlot(stageId) ? null : (stageId - 1) % Size + (stageId - 1) / Size * Numbered + 1;

    public static int GetStageId(int displayStageId) =>
        (displayStageId - 1) % Numbered + (displayStageId - 1) / Numbered * Size + 1;
}
