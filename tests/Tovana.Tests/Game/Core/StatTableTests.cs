/*
 * Feeds a stat table in CSV form to StatCsvReader and checks what it writes into two profiles, one
 * of whole numbers and one of fractions. Read adds the reader to the scene with the text in place
 * of a file; the tests then look at the profiles, or at the world's journal, where mistakes are
 * logged instead of thrown.
 */
using Tovana.Game.Core.Stats;

namespace Tovana.Tests.Game.Core;

public sealed class StatTableTests : IDisposable
{
    /// <summary>
    /// Each stat takes three columns, and its name, id, unlock stage and description stand in the
    /// first of them. Armor has no figures for level 2, so its highest level is 1; the blank line
    /// must not count as a level.
    /// </summary>
    private const string Table = """
        ,Armor,,,Cling Time,,
        Id,5,,,8,,
        Stage Unlock,6,,,4,,
        Desc,Softer hits,,,Firmer grip,,
        Level,Total,Increase,Price,Total,Increase,Price
        1,8%,8%,100,1,1,40

        2,,,,1.5,0.5,80
        """;

    private readonly World _world = new(1);

    private readonly IntStatProfile _armor = new()
    {
        id = 5,
        order = 1,
        icon = "",
        reference = new(0),
        stat_Level = new(0),
    };

    private readonly FloatStatProfile _cling = new()
    {
        id = 8,
        order = 2,
        icon = "",
        reference = new(2),
        stat_Level = new(0),
    };

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ASpreadsheetsExportIsReadWithItsPercentSignsGapsAndLineEnds()
    {
        Read(Table.ReplaceLineEndings("\r\n"));

        Assert.Equal(
            ("Cling Time", "Firmer grip", 4),
            (_cling.statName, _cling.statDesc, _cling.unlockDisplayStageId)
        );
        Assert.Equal((1, 100, 8), (_armor.maxLevel, _armor.GetNextValuePrice(), _armor.GetNextValue()));
        _cling.Upgrade();
        _cling.Upgrade();
        // The total is added to the reference value: 2 + 1.5 = 3.5 at level 2. There is no next
        // level, so the price is 0.
        Assert.Equal((3.5f, true, 0), (_cling.GetCurrentValue(), _cling.IsMax(), _cling.GetNextValuePrice()));
        Assert.Empty(_world.Journal.Errors);
    }

    [Theory]
    [InlineData("Id,5", "Id,9", "no stat has the id 9")]
    [InlineData("8%,100", "8%,free", "\"free\" is not a whole number")]
    [InlineData(",,,Firmer grip,,", "", "every stat needs an id, an unlock stage and a description")]
    public void AMistakeIsNamedWithItsFile(string right, string wrong, string problem)
    {
        Read(Table.Replace(right, wrong));

        Assert.Equal([$"stats.csv: {problem}"], _world.Journal.Errors);
    }

    private void Read(string text) =>
        _world.Scene.Root.Add(
            new StatCsvReader
            {
                fileName = "stats.csv",
                profilesHandler = new() { statItems = [_armor, _cling] },
                loadText = _ => text,
            }
        );
}
