/*
 * Takes a snapshot of the stats when the upgrade panel opens and compares it with a new one when
 * it closes. The differences go out as one upgrade_stat event with a parameter for each changed
 * stat, and no difference sends nothing.
 */
using Tovana.Services.Analytics;

namespace Tovana.Game.Tracking.UpgradeStat;

/// <summary>Reports, when the upgrade panel closes, which stats have changed since it opened.</summary>
public sealed class UpgradeStatActionTracker : SingletonBehaviour<UpgradeStatActionTracker>
{
    private StatSnapshot? _snapshot;

    public void OnUpgradeStatPanelActive(bool active)
    {
        // A close with no opening before it has nothing to compare with, and is ignored.
        if (active)
            _snapshot = new StatSnapshot();
        else if (_snapshot is not null)
            Report(StatComparer.CompareStats(_snapshot, new StatSnapshot()));
    }

    private static void Report(List<StatChange> changes)
    {
        if (changes.Count == 0)
            return;

        var stageId = Vars.game_CurrentStageId.Value;
        FirebaseController.Instance.LogEvent(
            "upgrade_stat",
            [
                new("stageId", stageId),
                .. changes.Select(change => new EventParameter(change.statName, change.GetChange())),
            ]
        );
        Log.Info($"UpgradeStat: stageId={stageId} {string.Join(' ', changes)}");
    }
}
