namespace Tovana.Services.Cards;

/// <param name="FromStage">The first stage at which the player has a use for it.</param>
public sealed record Tip(string Title, string Icon, string Text, int FromStage);

/// <summary>Deals the tips that the player has come far enough for, and repeats none before all were seen.</summary>
public sealed class TipDeck(IReadOnlyList<Tip> tips, Func<int> currentStage)
{
    private readonly Dice _dice = World.Current.Random.Fork();
    private readonly HashSet<Tip> _dealt = [];

    public Tip Deal()
    {
        var stage = currentStage();
        var useful = tips.Where(tip => tip.FromStage <= stage).ToList();
        if (useful.TrueForAll(_dealt.Contains))
            _dealt.Clear();

        useful.RemoveAll(_dealt.Contains);
        var dealt = useful[_dice.Integer(0, useful.Count)];
        _dealt.Add(dealt);
        return dealt;
    }
}
