using Tovana.Content.Models;
using Tovana.Engine.Modeling;

namespace Tovana.Content.Enemies.Models;

/// <summary>The colours of one kind of enemy at one rank.</summary>
public sealed record Livery(Color Plate, Color TrimColor, float TrimGlow);

/// <summary>The few paints that all enemies are made of.</summary>
internal static class Paints
{
    private static readonly Color FrameColor = Color.Hex(0x4C4260);
    private static readonly Color EyeColor = Color.Hex(0xFFE27A);
    private static readonly Color EdgeColor = Color.Hex(0xFF5A30);

    extension(MeshBuilder mesh)
    {
        public MeshBuilder Plate(Livery livery, float shade = 1) => mesh.Paint(livery.Plate * shade);

        public MeshBuilder Trim(Livery livery) => mesh.Paint(livery.TrimColor, livery.TrimGlow);

        /// <summary>The dark machinery under the armour.</summary>
        public MeshBuilder Frame() => mesh.Paint(FrameColor);

        public MeshBuilder Eye() => mesh.Paint(EyeColor, glow: 1);

        /// <summary>The part of a weapon that hurts.</summary>
        public MeshBuilder Edge() => mesh.Paint(EdgeColor, glow: 1);

        /// <summary>Thighs, greaves and boots; a <paramref name="girth"/> of 1 is that of a man.</summary>
        public void Legs(Humanoid build, Livery livery, float girth)
        {
            var (leg, g) = (build.Leg, girth);
            mesh.On("ThighR").Frame().Limb(leg, 0.17f * g, 0.12f * g, sides: 6).Mirrored();
            mesh.Plate(livery, 0.75f)
                .Box(0.3f * g, leg * 0.6f, 0.34f * g, 0.05f, 1.25f)
                .At(0.03f, -leg * 0.36f)
                .Mirrored();
            mesh.On("ShinR")
                .Plate(livery)
                .Box(0.38f * g, leg * 0.9f, 0.34f * g, 0.06f, 0.72f)
                .At(0, -leg * 0.56f)
                .Mirrored();
            mesh.Trim(livery).Box(0.26f * g, 0.28f, 0.3f * g, 0.07f).At(0.1f * g, -0.03f).Mirrored();
            mesh.On("FootR")
                .Frame()
                .Box(0.62f * g, build.Ankle + 0.1f, 0.36f * g, 0.04f, 0.7f)
                .At(0.12f * g, 0.05f - build.Ankle / 2)
                .Mirrored();
        }

        /// <summary>Upper arms, bracers and fists.</summary>
        public void Arms(Humanoid build, Livery livery, float girth)
        {
            var (arm, g) = (build.Arm, girth);
            mesh.On("ArmR").Frame().Limb(arm, 0.13f * g, 0.1f * g, sides: 6).Mirrored();
            mesh.On("ForearmR")
                .Plate(livery)
                .Box(0.3f * g, arm * 0.85f, 0.28f * g, 0.05f, 0.75f)
                .At(0, -arm * 0.45f)
                .Mirrored();
            mesh.On("HandR").Frame().Box(0.25f * g, 0.25f * g, 0.24f * g, 0.05f).Mirrored();
        }
    }
}
