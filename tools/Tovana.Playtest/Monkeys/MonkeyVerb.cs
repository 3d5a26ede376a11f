namespace Tovana.Playtest.Monkeys;

/// <summary>Lets monkeys loose on many games side by side, each from a random save.</summary>
public static class MonkeyVerb
{
    public const string Usage = "monkey [--minutes M] [--seed S] [--replay SESSION]";

    private const float MinutesPerSession = 3;
    private const int FailuresShown = 10;

    /// <summary>
    /// The minutes after which some level must have been won and some lost. Sound play wins and loses a few
    /// levels in every three minutes; a quarter of an hour leaves room for sessions spent in the menus.
    /// </summary>
    private const float LongPlay = 15;

    public static bool Run(Arguments arguments)
    {
        var minutes = arguments.Number("minutes", 30f);
        if (minutes is not (> 0 and < 1e6f))
            throw new UsageException("--minutes must be above 0 and below a million");

        List<Session> sessions = arguments.Text("replay") is null
            ? Run(minutes, arguments.Seed)
            : [Session.Play(arguments.Number("replay", 0), MinutesPerSession, Console.Out)];

        var failures = sessions.FindAll(session => session.Failure is not null);
        var (wins, losses) = (sessions.Sum(session => session.Wins), sessions.Sum(session => session.Losses));
        var played = sessions.Sum(session => session.Minutes);

        // Over a long time, a monkey that never wins means that it cannot hurt; one that never loses, that nothing hurts it.
        var outcomes =
            played < LongPlay || (wins > 0 && losses > 0)
                ? null
                : $"{wins} levels won and {losses} lost in {played:0} minutes";
        var presses = sessions
            .SelectMany(session => session.Pressed)
            .CountBy(name => name)
            .OrderBy(entry => entry.Key);
        Console.WriteLine(
            $"pressed: {string.Join(", ", presses.Select(entry => $"{entry.Key} ({entry.Value})"))}\n"
        );
        foreach (var session in failures.Take(FailuresShown))
            Console.WriteLine($"FAILED (--replay {session.Seed}) {session.Failure}\n");
        if (outcomes is not null)
            Console.WriteLine($"FAILED (--seed {arguments.Seed}) {outcomes}\n");
        Console.WriteLine(
            $"monkey: {played:0} minutes in {sessions.Count} sessions, {failures.Count} failed; "
                + $"{wins} levels won and {losses} lost, "
                + $"{sessions.SelectMany(session => session.Stages).Distinct().Count()} stages seen; "
                + $"{sessions.Count(session => session.HasSeenArenas)} sessions in boss-fight mode, {sessions.Count(session => session.HasSeenOutage)} with a failing service"
        );
        return failures.Count == 0 && outcomes is null;
    }

    /// <summary>Each session has a world of its own, so their order makes no difference.</summary>
    public static List<Session> Run(float minutes, int seed)
    {
        var dice = new Dice(seed);
        var plans = Enumerable
            .Range(0, (int)MathF.Ceiling(minutes / MinutesPerSession))
            .Select(index =>
                (
                    Seed: dice.Integer(0, int.MaxValue),
                    Minutes: MathF.Min(MinutesPerSession, minutes - index * MinutesPerSession)
                )
            )
            .ToList();
        return [.. plans.AsParallel().AsOrdered().Select(plan => Session.Play(plan.Seed, plan.Minutes))];
    }
}
