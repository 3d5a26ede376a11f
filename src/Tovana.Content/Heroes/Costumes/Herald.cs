/*
 * Builds the herald skin: a faceted helm, plates on chest, hips and arms, and a banner drawn
 * through the Decoration as a rigid part on the chest bone. The banner's pieces are modelled
 * around an upright pole and then share one lean and one foot, so they stay together. Elsewhere,
 * bone and paint carry over from one statement to the next.
 */
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Game.Player.Gear;

namespace Tovana.Content.Heroes.Costumes;

/// <summary>A standard-bearer: a tall flat helm, a tabard, and a swallow-tailed banner on his back.</summary>
internal sealed class Herald : Costume
{
    public override Decoration Decoration => new(DecorType.Commander, "Chest", Banner);
    public override Mesh HookTip => HookTips.Harpoon;

    public override void Head(MeshBuilder mesh, HeroPalette colors)
    {
        mesh.Paint(colors.Armor)
            .Lathe([(0.33f, 0.02f), (0.29f, 0.2f), (0.31f, 0.62f), (0.2f, 0.68f)], 8)
            .Faceted()
            .At(0.03f, 0);
        // Bars at z 0 and 0.13, once mirrored, read as three across the visor.
        mesh.Paint(colors.Glow, 1)
            .Box(0.1f, 0.26f, 0.05f)
            .At(0.3f, 0.34f)
            .Repeated(2, new(-0.055f, 0, 0.13f))
            .Mirrored();
        mesh.Paint(colors.Trim).Cylinder(0.33f, 0.08f, sides: 8).At(0.03f, 0.56f);
        mesh.Cone(0.08f, 0.3f, 4).At(0.03f, 0.66f);
    }

    public override void Plates(MeshBuilder mesh, HeroPalette colors)
    {
        mesh.On("Chest").Paint(colors.Trim).Box(0.1f, 0.46f, 0.3f, 0.02f).Turned(z: -10).At(0.25f, 0.3f);
        mesh.Paint(colors.Glow, 1).Box(0.06f, 0.14f, 0.14f).Turned(x: 45).At(0.31f, 0.36f);
        // MirroredX puts the twin behind him instead of at his other side, and the turn flares
        // both hems away from the legs.
        mesh.On("Hips")
            .Paint(colors.Trim)
            .Box(0.06f, 0.66f, 0.34f, 0.02f, taper: 0.8f)
            .Turned(z: 16)
            .At(0.3f, -0.2f)
            .MirroredX();
        mesh.On("ArmL")
            .Paint(colors.Armor)
            .Box(0.46f, 0.1f, 0.36f, 0.03f)
            .Turned(x: 20)
            .At(0, 0.12f, 0.08f)
            .Repeated(3, new(0, -0.11f, 0.04f))
            .Mirrored();
    }

    private static void Banner(MeshBuilder mesh, HeroPalette colors)
    {
        // The turn must come before the move, or the pole would swing about the wrong point. Its
        // top goes from (0, 1.8) to about (-0.37, 1.76), and then to (-0.67, 1.86).
        var (rake, foot) = (Turn.AboutZ(12), new Vector3(-0.3f, 0.1f, 0));
        mesh.Paint(colors.Armor).Rod(Vector3.Zero, new(0, 1.8f, 0), 0.04f, 0.04f).Turned(rake).At(foot);
        mesh.Paint(colors.Trim, 0.3f)
            .Extrude([(0, 1.74f), (-1.15f, 1.82f), (-0.8f, 1.42f), (-1.2f, 1.06f), (0, 1)], 0.04f)
            .Turned(rake)
            .At(foot);
        // Turned into a diamond about its own middle first, then set on the cloth, then leant with
        // the pole.
        mesh.Paint(colors.Glow, 1)
            .Box(0.3f, 0.3f, 0.07f)
            .Turned(z: 45)
            .At(-0.38f, 1.39f)
            .Turned(rake)
            .At(foot);
        mesh.Cone(0.08f, 0.25f, 4).At(0, 1.78f).Turned(rake).At(foot);
    }
}
