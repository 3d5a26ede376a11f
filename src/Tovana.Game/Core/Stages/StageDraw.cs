namespace Tovana.Game.Core.Stages;

/// <summary>Draws stages at random past the end of the campaign, avoiding those that were played lately.</summary>
public sealed class StageDraw
{
    private readonly List<int> _stagesPlayed = [];

    public void AddToStagePlayed(int id)
    {
        _stagesPlayed.Add(id);
        if (_stagesPlayed.Count > Constants.StagePlayedQueueSize)
            _stagesPlayed.RemoveAt(0);
    }

    /// <summary>A candidate that was not played lately; failing that, the one played longest ago.</summary>
    public int Draw(IReadOnlyList<int> candidates)
    {
        var free = candidates.Except(_stagesPlayed).ToList();
        return free.Count > 0 ? World.Current.Random.Pick(free) : candidates.MinBy(_stagesPlayed.LastIndexOf);
    }
}
