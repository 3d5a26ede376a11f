using Tovana.Content.Heroes;
using Tovana.Engine.Graphics;
using Tovana.Game.Player.Grappling;

namespace Tovana.Content.Combat;

/// <summary>The grappling rope: how it flies, and the tip of each skin.</summary>
internal static class Ropes
{
    private const int Pieces = 48;

    // The wave is widest just behind the tip, and dies away towards the hand.
    private static readonly Curve Whip = new((0, 0), (0.2f, 1), (0.6f, 0.6f), (1, 0));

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
        foreach (var outfit in Wardrobe.Outfits)
        {
            var skin = outfit.Skin;
            var model = tip.AddChild("Hook");
            model.Add(
                new MeshRenderer
                {
                    Mesh = outfit.Costume.HookTip,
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
