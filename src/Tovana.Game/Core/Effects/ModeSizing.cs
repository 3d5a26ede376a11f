using Tovana.Game.Core.Flow;

namespace Tovana.Game.Core.Effects;

/// <summary>Beside a boss, texts and glows of the usual size would be lost, so they are drawn larger there.</summary>
internal static class ModeSizing
{
    public static GameModeType CurrentMode =>
        Assets.gameStatus.IsInBossStageOrBossFight() ? GameModeType.BossFight : GameModeType.Normal;

    public static void SizeFor(
        this SceneObject node,
        GameModeType gameModeType,
        float normal,
        float bossFight
    ) =>
        node.LocalScale = gameModeType switch
        {
            GameModeType.None => node.LocalScale,
            GameModeType.Normal => new Vector3(normal),
            GameModeType.BossFight => new Vector3(bossFight),
            _ => throw new ArgumentOutOfRangeException(nameof(gameModeType), gameModeType, null),
        };
}
