/*
 * Turns the skin and weapon lists into the objects that the game equips, draws and offers. Each
 * list is read once, on first use, and a failed read is thrown again at every later use.
 * ReadOutfit and ReadWeapon fill in what is special to their kind, then Listed adds what both
 * kinds share. Named searches skins and weapons together, so no two items may have the same
 * configId, even across the two lists.
 */
using Tovana.Content.Files;
using Tovana.Content.Heroes.Blades;
using Tovana.Content.Heroes.Costumes;
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Game.Player.Gear;

namespace Tovana.Content.Heroes;

/// <summary>The skins and weapons of <c>content/equipment</c>. Nothing changes them, so worlds share them.</summary>
public static class Wardrobe
{
    private static readonly string[] CommonKeys = ["id", "name", "rarity", "stage", "pose", "buff"];

    private static readonly Lazy<Outfit[]> AllOutfits = new(() =>
        [.. Yaml.Load("equipment/skins.yaml").Items.Select(ReadOutfit)]
    );
    private static readonly Lazy<HeroWeapon[]> AllWeapons = new(() =>
        [.. Yaml.Load("equipment/weapons.yaml").Items.Select(ReadWeapon)]
    );

    /// <summary>
    /// Filled without a lock: two threads may each build a list, but both lists hold the same
    /// skins, because the outfits come from one Lazy.
    /// </summary>
    public static IReadOnlyList<HeroSkin> Skins => field ??= [.. Outfits.Select(outfit => outfit.Skin)];
    public static IReadOnlyList<HeroWeapon> Weapons => AllWeapons.Value;

    internal static IReadOnlyList<Outfit> Outfits => AllOutfits.Value;
    /// <summary>
    /// Reading Value builds the meshes of the first skin in the file; Preload calls this to have
    /// them made early. The file needs at least one skin.
    /// </summary>
    internal static SkinMeshes FirstSkinMeshes => Skins[0].meshes!.Value;

    /// <summary>The skin or weapon that a content file names.</summary>
    public static Equipment Named(Yaml name) =>
        name.OneOf(Skins.Concat<Equipment>(Weapons).ToDictionary(item => item.configId));

    private static Outfit ReadOutfit(Yaml entry)
    {
        entry.Allowing([.. CommonKeys, "colors", "showWeapon", "leftTurn", "rightTurn"]);
        var colors = entry["colors"].Allowing("armor", "suit", "trim", "glow", "cape");
        // The cape colour also decides whether there is a cape. Without it hasCape is false, and
        // the palette takes the trim colour so that it is still complete.
        var cape = colors.Optional("cape");
        var palette = new HeroPalette(
            colors["armor"].Color,
            colors["suit"].Color,
            colors["trim"].Color,
            colors["glow"].Color,
            (cape ?? colors["trim"]).Color
        );
        // The name does two jobs: it picks the costume here and becomes the configId below, so a
        // new skin needs a costume of the same name.
        var costume = entry["name"].OneOf(Costume.ByName);
        var skin = new HeroSkin
        {
            id = entry["id"].Int,
            configId = entry["name"].Text,
            bodyMat = new Material(),
            headMat = new Material(),
            capeMat = new Material(),
            meshes = new(() =>
                new(
                    HeroBody.Body(costume, palette),
                    MeshBuilder.Make(mesh => costume.Head(mesh, palette)),
                    HeroCape.Cloth(costume.CapeCut, palette)
                )
            ),
            headType = costume.HeadType,
            glow = colors["glow"].Color,
            hasCape = cape is not null,
            decorType = costume.Decoration?.Type ?? DecorType.None,
            previewShowWeapon = entry.Optional("showWeapon")?.Bool ?? true,
            leftWeaponsRotate = entry.Optional("leftTurn")?.Vector3 ?? default,
            rightWeaponsRotate = entry.Optional("rightTurn")?.Vector3 ?? default,
        };
        return new Outfit(Listed(skin, entry), costume, palette);
    }

    private static HeroWeapon ReadWeapon(Yaml entry)
    {
        entry.Allowing([.. CommonKeys, "color", "slots", "turn"]);
        var (id, name, color) = (entry["id"].Int, entry["name"].Text, entry["color"].Color);
        // The plain word "triple" makes a PlasmirTriple, which takes a turn. Anything else is read
        // as a list of slot names, whose flags are joined with OR; an empty list leaves the
        // default value.
        HeroWeapon weapon = entry["slots"] is { IsList: false, Text: "triple" }
            ? new PlasmirTriple
            {
                id = id,
                configId = name,
                color = color,
                weaponsRotate = entry.Optional("turn")?.Vector3 ?? default,
            }
            : new Plasmir
            {
                id = id,
                configId = name,
                color = color,
                positions = entry["slots"]
                    .Items.Aggregate(
                        default(PlasmirPosition),
                        (all, slot) => all | slot.Enum<PlasmirPosition>()
                    ),
            };
        weapon.meshes = new(entry["name"].OneOf(BladeShapes.ByName));
        return Listed(weapon, entry);
    }

    /// <summary>
    /// Runs last, on a finished skin or weapon, and hands back the same object. Without a stage the
    /// requirement is 0; without a buff the item has null, not a buff of zeros.
    /// </summary>
    private static T Listed<T>(T item, Yaml entry)
        where T : Equipment
    {
        item.type = entry["rarity"].Enum<EquipmentType>();
        item.stageRequire = entry.Optional("stage")?.Int ?? 0;
        item.previewType = entry["pose"].Enum<EquipmentPreviewType>();
        item.buff = entry.Optional("buff") is { } buff ? ReadBuff(buff) : null;
        item.drawSprite = EquipmentIcons.Of;
        return item;
    }

    private static EquipmentBuff ReadBuff(Yaml buff)
    {
        buff.Allowing("hp", "damageReduce", "damage", "critChance", "critDamage");
        return new EquipmentBuff
        {
            hp = Bonus("hp"),
            damageReduce = Bonus("damageReduce"),
            damage = Bonus("damage"),
            critChange = Bonus("critChance"),
            critDamage = Bonus("critDamage"),
        };

        // A bonus that the entry leaves out counts as 0, so a buff names just what it raises.
        int Bonus(string key) => buff.Optional(key)?.Int ?? 0;
    }
}
