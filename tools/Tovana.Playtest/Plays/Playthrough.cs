/*
 * Plays the stages from first to last in one game, so that coins, upgrades and progress carry over
 * from each stage to the next. Play starts from a save made by Career when the stretch begins
 * later than stage 1, and PlayStage records an outcome and writes a row for each stage it
 * finishes. A PlaytestException ends the run and becomes Failure, while other exceptions pass to
 * the caller.
 */
namespace Tovana.Playtest.Plays;

/// <summary>The bot's way through a stretch of the campaign, in one game and by the real screens.</summary>
internal sealed class Playthrough(int first, int last, int seed, FramePace pace)
{
    public string? Failure { get; private set; }
    public Dictionary<int, Outcome> Outcomes { get; } = [];

    /// <param name="table">Receives a row for each stage.</param>
    public void Play(TextWriter table)
    {
        var (game, stats, _) = first > 1 ? Career.At(first) : new();
        using var driver = new Driver(seed, game is null ? null : Driver.Saved(game, stats));
        pace.Drive(driver);

        table.WriteLine("stage file tries    time  lost  left      damage  hurt by");
        try
        {
            for (var stage = first; stage <= last; stage++)
                PlayStage(driver, stage, table);
            // Leaving the last stage is part of the run: a screen with no way home fails it.
            new Menus(driver).GoHome();
        }
        catch (PlaytestException failure)
        {
            Failure = $"(--stages {first}-{last} --seed {seed} --runs 1 {pace}) {failure.Message}";
        }
    }

    private void PlayStage(Driver driver, int stage, TextWriter table)
    {
        // Stored before the checks below, so a lost stage still counts in the tables made from
        // Outcomes.
        var outcome = Outcomes[stage] = Outcome.Play(driver);
        var wounds = string.Join(", ", outcome.Wounds.Select(wound => $"{wound.Key} {wound.Value}"));
        table.WriteLine($"{stage, 5} {driver.Stage.id, 4} {outcome} {Vars.stat_Damage.Value, 6}  {wounds}");

        if (Vars.game_CurrentStageId.Value != stage)
            throw new PlaytestException(
                $"stage {Vars.game_CurrentStageId.Value} came in place of {stage} ({driver.Moment})"
            );
        if (!outcome.IsWon)
            throw new PlaytestException($"stage {stage} was lost {outcome.Tries} times ({driver.Moment})");
    }
}
