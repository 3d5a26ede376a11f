using Tovana.Desktop;
using Tovana.Game.Ui;

namespace Tovana.Playtest.Bench;

/// <summary>One start of the real program, timed from outside by what it writes to its log.</summary>
/// <param name="FirstFrame">In seconds, as is <paramref name="Home"/>.</param>
/// <param name="Resident">The most memory that it held, in bytes.</param>
public sealed record Launch(double FirstFrame, double Home, long Resident)
{
    public static Launch Measure(string dataFolder)
    {
        using var game = new RunningGame(dataFolder);
        var (firstFrame, home) = (
            game.Await(GameLoop.FirstFrameMessage),
            game.Await(LoadingManager.DoneMessage)
        );
        return new Launch(firstFrame, home, game.PeakResident);
    }
}
