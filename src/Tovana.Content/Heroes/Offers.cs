/*
 * Holds the items granted after set stages, the sequence that follows them, and the robot's
 * weapons. All are read once, on the first use of Shipped. The constructor turns each name into an
 * item through Wardrobe.Named, so reading the offers loads the skins and weapons too.
 */
using System.Globalization;
using Tovana.Content.Files;
using Tovana.Game.Player.Gear;

namespace Tovana.Content.Heroes;

/// <summary>The items that are offered outside the shop, from <c>content/equipment/offers.yaml</c>.</summary>
public sealed class Offers
{
    private static readonly Lazy<Offers> Loaded = new(() => new(Yaml.Load("equipment/offers.yaml")));

    private Offers(Yaml file)
    {
        file.Allowing("afterStage", "thenEvery", "thenOneOf", "robot");
        AfterStage = [.. file["afterStage"].Entries.Select(entry => ReadOffer(entry.Key, entry.Value))];
        Repeating = new(file["thenEvery"].Int, [.. file["thenOneOf"].Items.Select(Wardrobe.Named)]);
        // Named can also return a skin; the cast then gives null, and the error points at that
        // name.
        Robot =
        [
            .. file["robot"]
                .Items.Select(name =>
                    Wardrobe.Named(name) as HeroWeapon ?? throw name.Error("expected a weapon")
                ),
        ];
    }

    public static Offers Shipped => Loaded.Value;

    public IReadOnlyList<ShowEquipmentData> AfterStage { get; }
    public ShowEquipmentSequence Repeating { get; }
    public IReadOnlyList<HeroWeapon> Robot { get; }

    private static ShowEquipmentData ReadOffer(string stage, Yaml name) =>
        int.TryParse(stage, CultureInfo.InvariantCulture, out var stageId)
            ? new(stageId, Wardrobe.Named(name))
            : throw name.Error($"expected a stage's number, not \"{stage}\"");
}
