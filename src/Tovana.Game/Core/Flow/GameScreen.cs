/*
 * Builds analytics names from the enum members, so renaming one changes what is reported. Home
 * gives "screen_home", or "screen_boss_fight_home" in a boss fight.
 */
namespace Tovana.Game.Core.Flow;

public enum ScreenType
{
    Home,
    Play,
}

/// <summary>The names under which analytics knows the screens.</summary>
public static class GameScreen
{
    public static string GetScreenNameFormat(ScreenType type) => "screen_" + LowerCase(type);

    /// <summary>
    /// None has no screen name and gives null; a value outside the enum throws.
    /// </summary>
    public static string? GetScreenNameFormat(ScreenType type, GameModeType gameModeType) =>
        gameModeType switch
        {
            GameModeType.None => null,
            GameModeType.Normal => GetScreenNameFormat(type),
            GameModeType.BossFight => "screen_boss_fight_" + LowerCase(type),
            _ => throw new ArgumentOutOfRangeException(nameof(gameModeType), gameModeType, null),
        };

    private static string LowerCase(ScreenType type) => type.ToString().ToLowerInvariant();
}
