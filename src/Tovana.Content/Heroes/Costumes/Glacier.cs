/*
 * Builds the glacier skin from a faceted head and many spikes made by one helper. Crystal shapes
 * and leans a spike, then returns it for the caller to place and mirror. Bone and paint are set in
 * the argument passed to it, so they are in force before the spike is made.
 */
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;

namespace Tovana.Content.Heroes.Costumes;

/// <summary>A figure hewn from ice, with crystals bursting from his back and limbs.</summary>
internal sealed class Glacier : Costume
{
    public override Mesh HookTip => HookTips.Star;

    public override void Head(MeshBuilder mesh, HeroPalette colors)
    {
        mesh.Paint(colors.Armor)
            .Lathe([(0.12f, -0.02f), (0.33f, 0.2f), (0.35f, 0.48f), (0.24f, 0.58f)], 6)
            .Faceted()
            .At(0.03f, 0);
        mesh.Paint(colors.Suit).Box(0.3f, 0.15f, 0.46f, 0.04f).At(0.22f, 0.32f);
        mesh.Paint(colors.Glow, 1).Box(0.05f, 0.06f, 0.13f).Turned(x: -18).At(0.36f, 0.32f, 0.11f).Mirrored();
        Crystal(mesh, 0.5f, -14).At(0.14f, 0.48f);
        Crystal(mesh.Paint(colors.Trim), 0.55f, 18).Turned(x: 24).At(-0.04f, 0.46f, 0.12f).Mirrored();
    }

    public override void Plates(MeshBuilder mesh, HeroPalette colors)
    {
        // Angles count back from straight up: 42 leans backwards, 112 points back and below level,
        // and -90 straight ahead.
        Crystal(mesh.On("Chest").Paint(colors.Glow, 0.6f), 1.5f, 42).At(-0.2f, 0.35f);
        Crystal(mesh, 0.8f, 112).At(-0.2f, 0.25f);
        Crystal(mesh.Paint(colors.Trim), 1.15f, 74).Turned(y: 16).At(-0.2f, 0.35f, 0.08f).Mirrored();
        Crystal(mesh.Paint(colors.Glow, 1), 0.3f, -90).At(0.14f, 0.36f);
        Crystal(mesh.On("ArmL").Paint(colors.Trim), 0.62f, 10).Turned(x: 36).At(0, -0.05f, 0.06f).Mirrored();
        Crystal(mesh.On("ForearmL").Paint(colors.Glow, 0.6f), 0.62f, 36).At(0, -0.36f).Mirrored();
        Crystal(mesh.On("ShinL").Paint(colors.Trim), 0.66f, -16).At(0.04f, -0.36f).Mirrored();
        Crystal(mesh.On("Hips").Paint(colors.Armor), 0.56f, 160)
            .Turned(x: -22)
            .At(0, 0.14f, 0.24f)
            .Mirrored();
    }

    /// <summary>
    /// A five-sided spike of height 1 along +y, widest at 0.66 of its height. Scaling is even, so
    /// longer spikes are thicker: a length of 1.5 gives a radius of 0.255. It turns about its base,
    /// so the caller's At sets where it is rooted.
    /// </summary>
    private static Solid Crystal(MeshBuilder mesh, float length, float angle) =>
        mesh.Lathe([(0.09f, 0), (0.17f, 0.66f), (0, 1)], 5).Scaled(length).Faceted().Turned(z: angle);
}
