namespace Tovana.Services.Cards;

/// <param name="FromStage">The first stage at which the player has a use for it.</param>
/// <param name="Opens">A stage that teaches it on arrival: there it is dealt first, and again at each start of it.</param>
public sealed record Tip(string Title, string Icon, string Text, int FromStage, int? Opens = null);

/// <summary>Deals the tips that the player has come far enough for, and repeats none before all were seen.</summary>
public sealed class TipDeck(IReadOnlyList<Tip> tips, Func<int> currentStage)
{
    private readonly Dice _dice = World.Current.Random.Fork();
    private readonly HashSet<Tip> _dealt = [];
    private int? _stage;

    /// <summary>The stage has changed to one that opens with a tip of its own, which the next deal gives.</summary>
    public bool HasOpener => currentStage() != _stage && Opener(currentStage()) is not null;

    /// <summary>A fight begins: a stage that opens with a tip deals it again, however long the player stayed at home.</summary>
    public void Begin() => _stage = null;

    public Tip Deal()
    {
        var stage = currentStage();
        if (stage != _stage)
        {
            _stage = stage;
            if (Opener(stage) is { } opener)
            {
                _dealt.Add(opener);
                return opener;
            }
        }

        var useful = tips.Where(tip => tip.FromStage <= stage).ToList();
        if (useful.TrueForAll(_dealt.Contains))
            _dealt.Clear();

        useful.RemoveAll(_dealt.Contains);
        var dealt = useful[_dice.Integer(0, useful.Count)];
        _dealt.Add(dealt);
        return dealt;
    }

    private Tip? Opener(int stage) => tips.FirstOrDefault(tip => tip.Opens == stage);
}
