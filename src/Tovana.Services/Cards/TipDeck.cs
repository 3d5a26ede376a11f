namespace Tovana.Services.Cards;

/// <summary>Where the player is: a stage of enemies to fell, a boss's gate, or a boss's arena.</summary>
public enum Venue
{
    Stage,
    Gate,
    Arena,
}

/// <param name="FromStage">The first stage at which the player has a use for it.</param>
/// <param name="At">Where it holds true.</param>
/// <param name="Opens">A stage that teaches it on arrival: there it is dealt first, and again at each start of it.</param>
/// <param name="OpensAt">The same for every stage of a venue.</param>
public sealed record Tip(
    string Title,
    string Icon,
    string Text,
    int FromStage,
    IReadOnlySet<Venue> At,
    int? Opens = null,
    Venue? OpensAt = null
);

/// <summary>Deals the tips that the player has come far enough for and that hold where the player is, and repeats none before all were seen.</summary>
public sealed class TipDeck(IReadOnlyList<Tip> tips, Func<int> currentStage, Func<Venue> currentVenue)
{
    private readonly Dice _dice = World.Current.Random.Fork();
    private readonly HashSet<Tip> _dealt = [];
    private (int Stage, Venue Venue)? _arrival;

    private (int Stage, Venue Venue) Here => (currentStage(), currentVenue());

    /// <summary>The player has come to a stage or venue that opens with a tip of its own, which the next deal gives.</summary>
    public bool HasOpener => Here != _arrival && Opener(Here) is not null;

    /// <summary>A fight begins: a stage that opens with a tip deals it again, however long the player stayed at home.</summary>
    public void Begin() => _arrival = null;

    public Tip Deal()
    {
        var here = Here;
        if (here != _arrival)
        {
            _arrival = here;
            if (Opener(here) is { } opener)
            {
                _dealt.Add(opener);
                return opener;
            }
        }

        var useful = tips.Where(tip => tip.FromStage <= here.Stage && tip.At.Contains(here.Venue)).ToList();
        if (useful.TrueForAll(_dealt.Contains))
            _dealt.RemoveWhere(useful.Contains);

        useful.RemoveAll(_dealt.Contains);
        var dealt = useful[_dice.Integer(0, useful.Count)];
        _dealt.Add(dealt);
        return dealt;
    }

    private Tip? Opener((int Stage, Venue Venue) here) =>
        tips.FirstOrDefault(tip =>
            here.Venue == Venue.Stage ? tip.Opens == here.Stage : tip.OpensAt == here.Venue
        );
}
