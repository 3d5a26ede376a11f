/*
 * Fills the stat profiles from a comma-separated text when the component is created.
 * GetColumnsData turns the four head lines into one column record per stat, and Read then passes
 * each level line to ReadLevel once per stat. A FormatException from any step ends the reading
 * with a logged error; levels added before it are not taken back.
 */
using System.Globalization;

namespace Tovana.Game.Core.Stats;

/// <summary>
/// Reads the stat table into the profiles. Four lines give each stat's title, id, unlock stage and
/// description, a fifth holds headers, and each later line is a level: a total, an increase and a price per stat.
/// </summary>
public sealed class StatCsvReader : TovanaBehavior
{
    /// <summary>
    /// Cells per stat. Cell 0 holds the level, so the first stat starts at cell 1, the second at 4
    /// and the third at 7.
    /// </summary>
    private const int Step = 3;
    private const int FirstLevelLine = 5;
    /// <summary>
    /// This stat's levels are read as fractions even where the cells hold whole numbers, because
    /// FloatStatProfile accepts only FloatStatLevelInfo.
    /// </summary>
    private const int ClingTimeId = 8;

    public required string fileName;
    public required StatProfilesHandler profilesHandler;

    /// <summary>Gives the text of a content file, or null when there is none.</summary>
    public required Func<string, string?> loadText;

    protected override void OnCreate()
    {
        if (loadText(fileName) is not { } text)
        {
            Log.Error("Không tìm thấy file CSV trong Resources!");
            return;
        }

        try
        {
            Read(text.Split('\n'));
        }
        catch (FormatException mistake)
        {
            Log.Error($"{fileName}: {mistake.Message}");
        }
    }

    private void Read(string[] lines)
    {
        var columns = GetColumnsData(lines);
        foreach (var row in lines.Skip(FirstLevelLine).Where(line => !string.IsNullOrWhiteSpace(line)))
        {
            // Percent signs are dropped, so "5%" is read as 5.
            var cells = row.Replace("%", "").Split(',', StringSplitOptions.TrimEntries);
            // A line too short for a stat's three cells is passed over for that stat: the second
            // one starts at 4 and needs 7 cells.
            foreach (var column in columns.Where(column => column.startIndex + Step <= cells.Length))
                if (ReadLevel(column, cells) is { } info)
                    column.statProfile.AddStatLevelInfo(info);
        }

        // Comes after all levels, so a mistake in a level line leaves every title, unlock stage
        // and description unset.
        foreach (var column in columns)
            column.statProfile.SetProperties(column.title, column.stageUnlock, column.desc);
    }

    private ColumnData[] GetColumnsData(string[] lines)
    {
        var titles = Pieces(0, "");
        var (ids, stages, descs) = (Pieces(1, "Id,"), Pieces(2, "Stage Unlock,"), Pieces(3, "Desc,"));
        // Extra ids, stages or descriptions are ignored, but a missing one stops the reading
        // before any level is added.
        if (Math.Min(ids.Length, Math.Min(stages.Length, descs.Length)) < titles.Length)
            throw new FormatException("every stat needs an id, an unlock stage and a description");

        return
        [
            .. titles.Select(
                (title, i) =>
                    new ColumnData(
                        Whole(ids[i]),
                        title,
                        Whole(stages[i]),
                        descs[i],
                        Step * i + 1,
                        Profile(Whole(ids[i]))
                    )
            ),
        ];

        // Neighbouring stats are three cells apart, so three commas part them:
        // ",Damage,,,Health,," splits into ",Damage" and "Health,,", and the stray commas are then
        // removed. The trim also takes off a carriage return, and a missing line gives one empty
        // piece.
        string[] Pieces(int line, string label)
        {
            var text = lines.ElementAtOrDefault(line) ?? "";
            text = label == "" ? text : text.Replace(label, "");
            return [.. text.Split(",,,").Select(piece => piece.Replace(",", "").Trim())];
        }

        StatProfile Profile(int id) =>
            profilesHandler.GetStatData(id) ?? throw new FormatException($"no stat has the id {id}");
    }

    // A stat with fewer levels than its neighbours leaves its cells empty.
    private static StatLevelInfo? ReadLevel(ColumnData column, string[] cells)
    {
        var (total, increase, price) = (
            cells[column.startIndex],
            cells[column.startIndex + 1],
            cells[column.startIndex + 2]
        );
        // Whole numbers are tried first, and a cell such as "2.5" falls through to the fractions
        // below. An unreadable total or increase only skips the level, whereas a bad price or
        // level number beside readable ones throws.
        if (
            column.id != ClingTimeId
            && Parse<int>(total) is { } wholeTotal
            && Parse<int>(increase) is { } wholeIncrease
        )
            return new IntStatLevelInfo(Whole(cells[0]), Whole(price), wholeTotal, wholeIncrease);
        if (Parse<float>(total) is { } realTotal && Parse<float>(increase) is { } realIncrease)
            return new FloatStatLevelInfo(Whole(cells[0]), Whole(price), realTotal, realIncrease);
        return null;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same whatever the player's language.
    /// </summary>
    private static T? Parse<T>(string cell)
        where T : struct, IParsable<T> =>
        T.TryParse(cell, CultureInfo.InvariantCulture, out var value) ? value : null;

    private static int Whole(string cell) =>
        Parse<int>(cell) ?? throw new FormatException($"\"{cell}\" is not a whole number");

    private readonly record struct ColumnData(
        int id,
        string title,
        int stageUnlock,
        string desc,
        int startIndex,
        StatProfile statProfile
    );
}
