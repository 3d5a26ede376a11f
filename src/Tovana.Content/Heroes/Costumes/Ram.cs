/*
 * Builds the ram skin: a muzzle and eye bar on the shared Skull, a ring of fleece, and heavy
 * pieces on arms, fists and shins. The horns are a rigid part on the head bone, drawn only when
 * the Decoration's delegate is called. Limb pieces name the left bone, and Mirrored accounts for
 * the right.
 */
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Game.Player.Gear;

namespace Tovana.Content.Heroes.Costumes;

/// <summary>A bruiser: great curled horns, a fleece piled on the shoulders, and fists like anvils.</summary>
internal sealed class Ram : Costume
{
    public override Decoration Decoration => new(DecorType.Brannok, "Head", Horns);
    public override Mesh HookTip => HookTips.Anchor;

    public override void Head(MeshBuilder mesh, HeroPalette colors)
    {
        Skull(mesh, colors);
        // AlongX lays the tapering axis forwards, and the turn then dips the muzzle. Its paint is
        // the armour left by Skull.
        mesh.Box(0.3f, 0.42f, 0.34f, 0.06f, taper: 0.7f).AlongX().Turned(z: -22).At(0.24f, 0.24f);
        // One bar reaches z 0.26 either way through the head and shows on both sides, so it needs
        // no mirroring.
        mesh.Paint(colors.Glow, 1).Box(0.16f, 0.06f, 0.52f).Turned(z: -14).At(0.13f, 0.36f);
    }

    public override void Plates(MeshBuilder mesh, HeroPalette colors)
    {
        mesh.On("Chest")
            .Paint(colors.Armor)
            .Sphere(0.2f, 7)
            .At(0.33f, 0)
            .Around(Vector3.UnitY, 7)
            .Turned(z: -20)
            .At(-0.08f, 0.56f);
        mesh.Paint(colors.Glow, 1).Box(0.06f, 0.18f, 0.18f).Turned(x: 45).At(0.28f, 0.22f);
        mesh.On("ArmL").Paint(colors.Trim).Dome(0.28f, 0.26f, 0.25f).At(0, -0.1f, 0.08f).Mirrored();
        mesh.On("ForearmL")
            .Paint(colors.Trim)
            .Box(0.38f, 0.42f, 0.34f, 0.07f, taper: 0.75f)
            .At(0, -0.24f)
            .Mirrored();
        // Slightly larger than the fist's 0.38 by 0.34, so that the band is not lost inside it.
        mesh.Paint(colors.Glow, 1).Box(0.39f, 0.06f, 0.35f).At(0, -0.33f).Mirrored();
        mesh.On("ShinL")
            .Paint(colors.Armor)
            .Cylinder(0.25f, 0.3f, taper: 0.6f, sides: 7)
            .At(0, -0.54f)
            .Mirrored();
    }

    private static void Horns(MeshBuilder mesh, HeroPalette colors)
    {
        // The horn thins from 0.17 to nothing as it curls, while z grows from 0.12 to 0.4, which
        // carries the inner end outwards, clear of the root.
        mesh.Paint(colors.Trim)
            .Tube(
                [
                    new(0.08f, 0.46f, 0.12f),
                    new(0, 1.45f, 0.2f),
                    new(-1.5f, 1.45f, 0.2f),
                    new(-1.6f, -0.2f, 0.3f),
                    new(-0.3f, -0.1f, 0.4f),
                    new(-0.5f, 0.52f, 0.4f),
                ],
                0.17f,
                0,
                steps: 14
            )
            .Mirrored();
        mesh.Paint(colors.Glow, 1).Sphere(0.09f, 6).At(-0.12f, 0.34f, 0.25f).Mirrored();
    }
}
