using Tovana.Content.Enemies.Models;
using Tovana.Content.Files;

namespace Tovana.Content.Enemies;

/// <summary>A row of <c>content/enemies/ranks.yaml</c>: how much tougher an enemy is than its kind, and how that shows.</summary>
public sealed record EnemyRank(
    int Number,
    float Hp,
    float Damage,
    float Haste,
    int ExtraShots,
    Color Trim,
    float Glow,
    float Armor
)
{
    private static readonly Lazy<EnemyRank[]> Rows = new(() =>
        [.. Yaml.Load("enemies/ranks.yaml").Items.Select(Read)]
    );

    public static IReadOnlyList<EnemyRank> All => Rows.Value;

    /// <summary>The rank that a stage file names, or the first.</summary>
    public static EnemyRank Of(Yaml? number) =>
        All.ElementAtOrDefault((number?.Int ?? 1) - 1)
        ?? throw number!.Error($"expected a rank from 1 to {All.Count}");

    public Livery LiveryOf(EnemyModel model) => new(model.Color * Armor, Trim, Glow);

    private static EnemyRank Read(Yaml row, int index)
    {
        row.Allowing("hp", "damage", "haste", "extraShots", "trim", "glow", "armor");
        return new(
            index + 1,
            row["hp"].Float,
            row["damage"].Float,
            row["haste"].Float,
            row["extraShots"].Int,
            row["trim"].Color,
            row["glow"].Float,
            row["armor"].Float
        );
    }
}
