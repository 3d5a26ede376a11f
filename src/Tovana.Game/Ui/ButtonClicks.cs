using Tovana.Game.Core.Events;
using Tovana.Game.Core.Flow;

namespace Tovana.Game.Ui;

/// <summary>Reports button presses to analytics.</summary>
public static class ButtonClicks
{
    public static void Report(string name, string? screen) =>
        Channels.event_ButtonClick.Raise(new ButtonClick(screen, name));

    /// <summary>On that screen of the mode that is being played.</summary>
    public static void Report(string name, ScreenType screen) =>
        Report(name, GameScreen.GetScreenNameFormat(screen, Assets.gameStatus.gameModeType));
}
