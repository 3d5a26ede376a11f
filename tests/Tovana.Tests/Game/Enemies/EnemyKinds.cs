using Tovana.Content.Files;

namespace Tovana.Tests.Game.Enemies;

/// <summary>The kinds of enemy that the game has figures for, so that a new one is tested without being listed.</summary>
internal static class EnemyKinds
{
    /// <summary>Where a kind is placed to meet a hero on the floor: what flies, just above it.</summary>
    private static readonly Dictionary<string, float> Heights = new() { ["jetpack"] = 5 };

    private const float FlyingHeight = 1.5f;

    private static readonly Yaml File = Yaml.Load("enemies/kinds.yaml");

    public static TheoryData<string> All => [.. File.Entries.Select(kind => kind.Key)];

    /// <summary>Each kind with the height at which it meets a hero who stands on the floor.</summary>
    public static TheoryData<string, float> AtHeight =>
        [
            .. File.Entries.Select(kind =>
                (
                    kind.Key,
                    Heights.GetValueOrDefault(
                        kind.Key,
                        kind.Value.Optional("moveType")?.Text == "fly" ? FlyingHeight : 0
                    )
                )
            ),
        ];
}
