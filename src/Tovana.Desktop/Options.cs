/*
 * Turns the command line into an immutable record. Parse starts from the defaults and replaces one
 * property for each option it reads, left to right, so a repeated option keeps its last value. A
 * mistake ends the parse with an OptionException, whose message the program shows.
 */
namespace Tovana.Desktop;

/// <summary>What the command line asks for.</summary>
public sealed record Options(string DataFolder)
{
    public const string Help = """
        Tovana: hold the mouse button and time slows; drag to aim; release to leap or strike.

        Usage: Tovana [options]
          --data-dir DIR   keep the save, the settings and the log in DIR
          --help           show this text
          --version        show the version

        Exit codes: 0 played, 1 could not play (no display, or no window could be opened), 2 bad option,
        3 already running on that folder
        """;

    public bool WantsHelp { get; init; }
    public bool WantsVersion { get; init; }

    /// <summary>
    /// DoNotVerify returns the path even when the folder does not exist yet; otherwise the result
    /// would be empty and the data folder relative to the working directory.
    /// </summary>
    private static string UsualDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Tovana"
        );

    /// <exception cref="OptionException">The command line makes no sense.</exception>
    public static Options Parse(IEnumerable<string> arguments)
    {
        var options = new Options(UsualDataFolder);
        var words = new Queue<string>(arguments);
        // The guard on --data-dir takes the next word whatever it is, so "--data-dir --help" names
        // a folder called --help. A missing or empty word falls to the second arm, which throws.
        while (words.TryDequeue(out var word))
            options = word switch
            {
                "--data-dir" when words.TryDequeue(out var folder) && folder != "" => options with
                {
                    DataFolder = folder,
                },
                "--data-dir" => throw new OptionException("--data-dir needs a folder"),
                "--help" => options with { WantsHelp = true },
                "--version" => options with { WantsVersion = true },
                _ => throw new OptionException($"unknown option {word} (try --help)"),
            };
        return options;
    }
}

/// <summary>The command line makes no sense.</summary>
public sealed class OptionException(string message) : Exception(message);
