using Tovana.Game.Core.Flow;

namespace Tovana.Game.Core.Saving;

/// <summary>The saved progress through the boss-fight list. The field names are the file format.</summary>
public sealed class BossFightData
{
    public List<BossFightStage> UnlockStages = [];
    public List<BossFightStage> CompleteStages = [];
}
