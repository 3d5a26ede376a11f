/*
 * Figures are filed under the heading last begun, so Begin comes before its Add calls; an overrun
 * is marked and listed but stops nothing.
 */
namespace Tovana.Playtest.Bench;

/// <summary>Prints each figure beside its budget, and remembers those that are over it.</summary>
public sealed class Report
{
    private string _heading = "";

    public int Count { get; private set; }
    public List<string> Overruns { get; } = [];

    public void Begin(string heading, string details)
    {
        _heading = heading;
        Console.WriteLine($"\n{heading}: {details}");
    }

    public void Add(string name, double measured, double budget, string unit = "")
    {
        // A figure equal to its budget holds, while NaN compares false and counts as over.
        var holds = measured <= budget;
        Count++;
        if (!holds)
            Overruns.Add($"{_heading}: {name}");
        Console.WriteLine(
            $"  {name, -34}{measured, 9:0.###} {unit, -3} at most {budget, -7:0.###}{(holds ? "" : "OVER")}".TrimEnd()
        );
    }
}
