/*
 * Runs the picture sets from the command line, either all of them or the one named by --only. Run
 * checks the arguments, opens one Photographer that all chosen sets share, and passes each set to
 * Took, which turns an exception into a reported failure. The summary and the returned result are
 * then drawn from the list of failures.
 */
namespace Tovana.Playtest.Shots;

/// <summary>Saves a picture of everything that there is to look at.</summary>
public static class ShotsVerb
{
    public const string Usage = "shots --out DIR [--only NAME] [--height PIXELS]";

    /// <summary>
    /// Sets are taken in this order, and the names here are what --only is compared with, case
    /// included.
    /// </summary>
    private static readonly (string Name, Action<Photographer> Take)[] Sets =
    [
        ("kit", KitShots.Take),
        ("panels", PanelShots.Take),
        ("cards", CardShots.Take),
        ("shops", ShopShots.Take),
        ("materials", MaterialShots.Take),
        ("themes", ThemeShots.Take),
        ("stages", StageShots.Take),
        ("home", HomeShots.Take),
        ("play", PlayShots.Take),
        ("effects", EffectShots.Take),
        ("hits", HitShots.Take),
        ("poses", HeroPoseShots.Take),
        ("wardrobe", WardrobeShots.Take),
        ("gear", GearInPlayShots.Take),
        ("enemies", EnemyShots.LineUp),
        ("enemy-states", EnemyShots.States),
        ("enemy-fights", EnemyShots.Fights),
        ("arena-panels", ArenaPanelShots.Take),
        ("boss-models", BossModelShots.LineUp),
        ("boss-clips", BossModelShots.Strips),
        ("boss-fights", BossFightShots.Take),
        ("elements", ElementShots.Take),
        ("wreckage", WreckageShots.Take),
        ("jumps", JumpShots.Take),
        ("attacks", AttackShots.Take),
        ("near-attacks", NearAttackShots.Take),
    ];

    public static bool Run(Arguments arguments)
    {
        var folder = arguments.Text("out") ?? throw new UsageException("shots needs --out DIR");
        var only = arguments.Text("only");
        var chosen = Array.FindAll(Sets, set => only is null || set.Name == only);
        if (chosen.Length == 0)
            throw new UsageException(
                "--only takes one of " + string.Join(", ", Sets.Select(set => set.Name))
            );

        // Opened only after the folder and the set name have been checked, so a mistake in either
        // creates no window or folder.
        using var photographer = new Photographer(folder, arguments.Number("height", Screen.Height / 2));
        // ToList makes the lazy query run here, once. Without it the summary would read the count
        // of saved pictures before any set was taken, and each later use of the list would take
        // the sets again.
        var failed = chosen
            .Where(set => !Took(set.Name, set.Take, photographer))
            .Select(set => set.Name)
            .ToList();
        Console.WriteLine(
            $"shots: {photographer.Saved} pictures in {folder}, {chosen.Length - failed.Count} of {chosen.Length} sets taken"
                + (failed.Count == 0 ? "" : $", FAILED: {string.Join(", ", failed)}")
        );
        return failed.Count == 0;
    }

    /// <summary>A set that fails is reported, and the sets after it are still taken.</summary>
    private static bool Took(string name, Action<Photographer> take, Photographer photographer)
    {
        try
        {
            take(photographer);
            return true;
        }
        catch (Exception failure)
        {
            // A PlaytestException prints just its message; anything else is printed whole, with
            // its stack trace.
            Console.WriteLine($"FAILED {name}: {(failure is PlaytestException ? failure.Message : failure)}");
            return false;
        }
    }
}
