using Tovana.Content.Heroes;
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Game.Player.Grappling;

namespace Tovana.Content.Combat;

/// <summary>The grappling rope: how it flies, and a three-pronged tip in the colour of each skin.</summary>
internal static class Ropes
{
    private const int Pieces = 48;

    private static readonly Color Steel = Color.Hex(0xD8E4F4);

    // The wave is widest just behind the tip, and dies away towards the hand.
    private static readonly Curve Whip = new((0, 0), (0.2f, 1), (0.6f, 0.6f), (1, 0));

    private static readonly Mesh Tip = MeshBuilder.Make(m =>
    {
        m.Paint(Steel).Cylinder(0.1f, 0.6f, sides: 6).At(0, -0.45f);
        m.Rod(new(0, -0.15f, 0), new(0.42f, -0.65f, 0), 0.1f, 0).Around(Vector3.UnitY, 3);
        m.Paint(Color.White, glow: 1).Cone(0.2f, 0.45f, sides: 6).At(0, -0.25f);
    });

    /// <summary>The rope that drags an enemy in: slower, so that it is seen to fly, and wilder.</summary>
    public static GrapplingHookSetting Pull() =>
        new()
        {
            quality = Pieces,
            affectCurve = Whip,
            waveCount = 4,
            waveHeight = 2.5f,
            damper = 30,
            shootSpeed = 40,
        };

    public static SceneObject Build()
    {
        var rope = new SceneObject("GrapplingHook");
        rope.Add(new LineRenderer { Style = LineStyle.Beam, Width = 0.22f });
        var tip = rope.AddChild(new SceneObject("Tip") { Active = false });
        foreach (var skin in Wardrobe.Skins)
        {
            var model = tip.AddChild("Hook");
            model.Add(
                new MeshRenderer
                {
                    Mesh = Tip,
                    Material = new() { Tint = skin.glow },
                }
            );
            model.Add(new Hook { id = skin.id, ropeColor = skin.glow });
        }
        rope.Add(
            new GrapplingHook
            {
                tip = tip,
                setting = new()
                {
                    quality = Pieces,
                    affectCurve = Whip,
                    waveHeight = 3,
                },
            }
        );
        return rope;
    }
}
