using Tovana.Content.Files;
using Tovana.Playtest;
using Tovana.Playtest.Audio;
using Tovana.Playtest.Bench;
using Tovana.Playtest.Jumps;
using Tovana.Playtest.Monkeys;
using Tovana.Playtest.Plays;
using Tovana.Playtest.Shots;

// A verb answers whether what it checks holds, and ends its output with a one-line summary.
(string Usage, Func<Arguments, bool> Run)[] verbs =
[
    (JumpsVerb.Usage, JumpsVerb.Run),
    (PlayVerb.Usage, PlayVerb.Run),
    (ArenasVerb.Usage, ArenasVerb.Run),
    (MonkeyVerb.Usage, MonkeyVerb.Run),
    (BenchVerb.Usage, BenchVerb.Run),
    (ShotsVerb.Usage, ShotsVerb.Run),
    (SoundsVerb.Usage, SoundsVerb.Run),
    (HeardVerb.Usage, HeardVerb.Run),
];

try
{
    var (usage, run) = Array.Find(verbs, verb => verb.Usage.Split(' ')[0] == args.FirstOrDefault());
    if (run is null)
        throw new UsageException(
            "choose a verb:\n  " + string.Join("\n  ", verbs.Select(verb => verb.Usage))
        );
    return run(new Arguments(args[1..], usage)) ? 0 : 1;
}
catch (UsageException mistake)
{
    Console.Error.WriteLine(mistake.Message);
    return 2;
}
catch (Exception failure) when (MistakeIn(failure) is { } mistake)
{
    // Nothing can be played from broken content: its one line is all there is to say.
    Console.Error.WriteLine($"FAILED {mistake.Message}");
    return 1;
}

static ContentException? MistakeIn(Exception failure) =>
    failure switch
    {
        ContentException mistake => mistake,
        AggregateException all => all
            .InnerExceptions.Select(MistakeIn)
            .FirstOrDefault(mistake => mistake is not null),
        _ => failure.InnerException is { } cause ? MistakeIn(cause) : null,
    };
