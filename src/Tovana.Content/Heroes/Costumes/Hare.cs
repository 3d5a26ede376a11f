/*
 * Builds the hare skin on the shared Skull and Leaf helpers. Head and Plates add the muzzle, eyes,
 * haunches, tail and feet, while the ears are a separate rigid part on the head bone, drawn
 * through the Decoration's delegate. Skull leaves the armour paint set, and the muzzle relies on
 * that.
 */
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Game.Player.Gear;

namespace Tovana.Content.Heroes.Costumes;

/// <summary>A sprinter with ears as long as his arms, big haunches and a tuft of a tail.</summary>
internal sealed class Hare : Costume
{
    public override Decoration Decoration => new(DecorType.Assasin, "Head", Ears);
    public override Mesh HookTip => HookTips.Harpoon;

    public override void Head(MeshBuilder mesh, HeroPalette colors)
    {
        Skull(mesh, colors);
        mesh.Ellipsoid(0.24f, 0.16f, 0.19f).At(0.19f, 0.19f);
        mesh.Paint(colors.Suit).Sphere(0.05f, 6).At(0.42f, 0.24f);
        mesh.Ellipsoid(0.13f, 0.1f, 0.06f, 8).Turned(z: -20).At(0.13f, 0.37f, 0.19f).Mirrored();
        // Reaches z 0.27 against the dark patch's 0.25, so it shows in front with a rim around it.
        mesh.Paint(colors.Glow, 1)
            .Ellipsoid(0.09f, 0.055f, 0.05f, 8)
            .Turned(z: -20)
            .At(0.15f, 0.37f, 0.22f)
            .Mirrored();
    }

    public override void Plates(MeshBuilder mesh, HeroPalette colors)
    {
        mesh.On("Hips").Paint(colors.Armor).Sphere(0.22f, 8).At(-0.38f, 0);
        mesh.On("Chest")
            .Paint(colors.Trim)
            .Extrude([(0.1f, 0.64f), (0.36f, 0.58f), (0.38f, 0.2f)], 0.34f, 0.04f);
        mesh.On("ThighL")
            .Paint(colors.Armor)
            .Ellipsoid(0.26f, 0.38f, 0.18f)
            .At(0.02f, -0.24f, 0.04f)
            .Mirrored();
        // Its outer face is at z 0.235, just beyond the haunch's 0.22.
        mesh.Paint(colors.Glow, 1).Box(0.06f, 0.34f, 0.04f).At(0.02f, -0.24f, 0.215f).Mirrored();
        mesh.On("FootL").Paint(colors.Trim).Ellipsoid(0.28f, 0.1f, 0.13f, 8).At(0.28f, -0.05f).Mirrored();
    }

    private static void Ears(MeshBuilder mesh, HeroPalette colors)
    {
        // The ears differ in angle instead of being mirrored, so from the side both can be seen.
        foreach (var (angle, z) in new[] { (112, 0.12f), (146, -0.14f) })
        {
            Leaf(mesh.Paint(colors.Armor), 1.15f, 0.32f, 0.08f).Turned(z: angle).At(-0.04f, 0.46f, z);
            // Slid out before the turn, so it lies along the ear from 0.25 to 1 of its 1.15, and
            // is thicker, to show through.
            Leaf(mesh.Paint(colors.Glow, 0.6f), 0.75f, 0.15f, 0.11f)
                .At(0.25f, 0)
                .Turned(z: angle)
                .At(-0.04f, 0.46f, z);
        }
    }
}
