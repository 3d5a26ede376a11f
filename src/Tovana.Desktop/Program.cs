/*
 * Prints the help or else the version, or runs the game when neither is wanted; an OptionException
 * exits with 2, a ContentException with 1.
 */
using Tovana.Content.Files;
using Tovana.Desktop;

Terminal.Join();
try
{
    var options = Options.Parse(args);
    if (options.WantsHelp)
        Terminal.Print(Options.Help);
    else if (options.WantsVersion)
        Terminal.Print($"Tovana {GameLoop.Version}");
    else
        return GameLoop.Run(options.DataFolder);
    return 0;
}
catch (Exception mistake) when (mistake is OptionException or ContentException)
{
    Refusal.Tell(mistake.Message);
    return mistake is OptionException ? 2 : 1;
}
