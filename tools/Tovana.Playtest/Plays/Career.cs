using Tovana.Content.Files;
using Tovana.Engine.Storage;
using Tovana.Game.Core.Saving;
using Tovana.Game.Core.Stats;

namespace Tovana.Playtest.Plays;

/// <summary>How a sensible player spends coins, and so what such a player's save holds at any stage.</summary>
public static class Career
{
    /// <summary>How much a level of each stat is liked, by the name of its icon.</summary>
    private static readonly Dictionary<string, float> Likings = new()
    {
        ["dmg"] = 3,
        ["hp"] = 2.5f,
        ["dmg_reduce"] = 1.3f,
        ["crit_change"] = 1,
        ["crit_dmg"] = 0.6f,
        ["speed"] = 0.5f,
        ["stamina"] = 0.3f,
        ["cling"] = 0.3f,
    };

    /// <summary>The best buy of those on offer, unless it has to be saved up for.</summary>
    public static StatProfile? NextPurchase(IEnumerable<StatProfile> onOffer) =>
        onOffer.Where(stat => !stat.IsMax()).MinBy(stat => stat.GetNextValuePrice() / Likings[stat.icon])
            is { } best
        && best.GetNextValuePrice() <= Vars.game_Coins.Value
            ? best
            : null;

    /// <summary>The save of a player who has come to a stage on the plain reward for each win.</summary>
    public static SaveRecords At(int stageId)
    {
        var storage = new MemoryStorage();
        using var driver = new Driver(storage: storage);
        driver.Step();

        for (var won = 1; won < stageId; won++)
        {
            Vars.game_Coins.Value += Constants.CoinsEarnWhenWin;
            while (
                NextPurchase(
                    Assets.statProfilesHandler.statItems.Where(stat => stat.unlockDisplayStageId <= won)
                )
                    is { } stat
            )
            {
                Vars.game_Coins.Value -= stat.GetNextValuePrice();
                stat.Upgrade();
            }
        }

        Vars.game_CurrentStageId.Value = stageId;
        Vars.tutorial_ShowMoveTutorial.Value = stageId > 1;
        Vars.game_DefectActive.Value = Vars.tutorial_ShowDefectTutorial.Value = HasLearntToDeflect(stageId);
        Channels.event_SaveData.Raise();
        driver.Step();
        return SaveRecords.Parse(storage.Read(SaveFile.Name)!).Records;
    }

    private static bool HasLearntToDeflect(int stageId) =>
        Yaml.Load("campaign.yaml")
            .Items.Take(stageId - 1)
            .Any(line =>
                Yaml.Load($"stages/{line["stage"].Text}.yaml").Optional("type")?.Text == "deflect-tutorial"
            );
}
