using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Game.Player.Gear;

namespace Tovana.Content.Heroes.Costumes;

/// <summary>
/// The shapes that make one skin out of the hero's plain figure. He is small on the screen and seen from the
/// side, so each costume has one big idea, and it stands out in the play plane.
/// </summary>
internal abstract class Costume
{
    protected static readonly Color Shadow = Color.Hex(0x141C3C);

    private static readonly Color Skin = Color.Hex(0xF0C8A8);

    public static IReadOnlyDictionary<string, Costume> ByName { get; } =
        new Dictionary<string, Costume>
        {
            ["swift"] = new Swift(),
            ["courier"] = new Courier(),
            ["diver"] = new Diver(),
            ["hare"] = new Hare(),
            ["ram"] = new Ram(),
            ["angler"] = new Angler(),
            ["moon_jelly"] = new MoonJelly(),
            ["herald"] = new Herald(),
            ["stag"] = new Stag(),
            ["glacier"] = new Glacier(),
            ["clockwork"] = new Clockwork(),
            ["luna_moth"] = new LunaMoth(),
            ["zenith"] = new Zenith(),
        };

    public virtual HeadType HeadType => HeadType.IronLord;
    public virtual Decoration? Decoration => null;
    public virtual float[] CapeCut => HeroCape.Forked;
    public virtual Mesh HookTip => HookTips.Claw;

    /// <summary>Placed from the neck.</summary>
    public abstract void Head(MeshBuilder mesh, HeroPalette colors);

    /// <summary>What is worn over the figure, each piece on its bone.</summary>
    public abstract void Plates(MeshBuilder mesh, HeroPalette colors);

    /// <summary>The round skull of a helmet.</summary>
    protected static void Skull(MeshBuilder mesh, HeroPalette colors) =>
        mesh.Paint(colors.Armor).Ellipsoid(0.3f, 0.28f, 0.27f, 12).At(-0.04f, 0.3f);

    /// <summary>A face with two dark eyes, under cropped hair.</summary>
    protected static void Face(MeshBuilder mesh, Color hair)
    {
        mesh.Paint(Skin, 0.15f).Ellipsoid(0.26f, 0.27f, 0.24f, 12).At(0.04f, 0.27f);
        mesh.Paint(Shadow).Ellipsoid(0.035f, 0.06f, 0.04f, 6).At(0.27f, 0.28f, 0.085f).Mirrored();
        mesh.Paint(hair).Ellipsoid(0.27f, 0.26f, 0.27f, 12).Turned(z: 20).At(-0.06f, 0.35f);
    }

    /// <summary>A flat leaf that lies along +x from the origin: an ear, a feather, a fin.</summary>
    protected static Solid Leaf(MeshBuilder mesh, float length, float width, float depth = 0.06f) =>
        mesh.Extrude(
                [
                    (0, -0.3f),
                    (0.3f, -0.9f),
                    (0.62f, -1),
                    (0.86f, -0.55f),
                    (1, 0),
                    (0.86f, 0.55f),
                    (0.62f, 1),
                    (0.3f, 0.9f),
                    (0, 0.3f),
                ],
                depth
            )
            .Scaled(length, width / 2, 1);
}

/// <summary>A costume's crest, wings or the like: a rigid part, placed from the joint of the bone that carries it.</summary>
internal sealed record Decoration(DecorType Type, string Bone, Action<MeshBuilder, HeroPalette> Model);
