using System.Globalization;

namespace Tovana.Playtest;

/// <summary>The <c>--name value</c> pairs that follow a verb.</summary>
public sealed class Arguments
{
    private readonly Dictionary<string, string> _values = [];

    /// <param name="usage">The verb's usage line, which names the options that it takes.</param>
    public Arguments(string[] words, string usage)
    {
        var known = usage
            .Split([' ', '[', ']'])
            .Where(word => word.StartsWith("--", StringComparison.Ordinal));
        foreach (var pair in words.Chunk(2))
        {
            if (!known.Contains(pair[0]))
                throw new UsageException($"unknown option {pair[0]}");
            _values[pair[0][2..]] = pair is [_, var value]
                ? value
                : throw new UsageException($"{pair[0]} needs a value");
        }
    }

    /// <summary>Any integer will do: one that is too long is folded.</summary>
    public int Seed => (int)(Parse<BigInteger>("seed", Text("seed") ?? "1") % int.MaxValue);

    /// <summary><c>--fps N</c> steps at N frames a second; <c>--fps A-B</c> at a frame time that jitters between the two.</summary>
    public FramePace Pace
    {
        get
        {
            var (slowest, fastest) = Range("fps", "60");
            return fastest <= 1000
                ? new FramePace(slowest, fastest)
                : throw new UsageException("--fps must be 1000 or fewer");
        }
    }

    public string? Text(string name) => _values.GetValueOrDefault(name);

    public T Number<T>(string name, T fallback)
        where T : INumber<T> => Text(name) is { } text ? Parse<T>(name, text) : fallback;

    /// <summary>A range written <c>A-B</c>, or one number.</summary>
    public (int First, int Last) Range(string name, string fallback)
    {
        var ends = (Text(name) ?? fallback).Split('-', 2);
        var (first, last) = (Parse<int>(name, ends[0]), Parse<int>(name, ends[^1]));
        return first >= 1 && last >= first
            ? (first, last)
            : throw new UsageException($"--{name} must rise from 1 or more");
    }

    private static T Parse<T>(string name, string text)
        where T : INumber<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new UsageException($"--{name} needs a number, not \"{text}\"");
}

/// <summary>The command line makes no sense.</summary>
public sealed class UsageException(string message) : Exception(message);
