namespace Tovana.Content.Files;

/// <summary>Finds the name that a misspelt one was meant to be.</summary>
public static class Names
{
    /// <summary>The known name that differs from <paramref name="name"/> by the fewest letters, if few enough.</summary>
    public static string? Closest(string name, IEnumerable<string> known) =>
        known
            .Select(each =>
                (Name: each, Distance: Distance(name.ToLowerInvariant(), each.ToLowerInvariant()))
            )
            .Where(each => each.Distance <= Math.Max(1, name.Length / 3))
            .OrderBy(each => each.Distance)
            .Select(each => each.Name)
            .FirstOrDefault();

    /// <summary>The letters to add, drop, change or swap with a neighbour to turn one word into the other.</summary>
    private static int Distance(string a, string b)
    {
        var d = new int[a.Length + 1, b.Length + 1];
        for (var i = 0; i <= a.Length; i++)
            d[i, 0] = i;
        for (var j = 0; j <= b.Length; j++)
            d[0, j] = j;
        for (var i = 1; i <= a.Length; i++)
        for (var j = 1; j <= b.Length; j++)
        {
            d[i, j] = Math.Min(
                Math.Min(d[i - 1, j] + 1, d[i, j - 1] + 1),
                d[i - 1, j - 1] + (a[i - 1] == b[j - 1] ? 0 : 1)
            );
            if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1])
                d[i, j] = Math.Min(d[i, j], d[i - 2, j - 2] + 1);
        }
        return d[a.Length, b.Length];
    }
}
