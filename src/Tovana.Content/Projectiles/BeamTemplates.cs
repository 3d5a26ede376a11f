/*
 * Builds a new object at each call for the beams and warning lines, out of line renderers and the
 * component that drives them. The three lasers differ in component, colour and width, and share
 * Beam for the rest. The two warnings put their own lines together, and each method returns the
 * finished node.
 */
using Tovana.Engine.Graphics;
using Tovana.Game.Elements.Lasers;
using Tovana.Game.Elements.Projectiles;

namespace Tovana.Content.Projectiles;

/// <summary>The pooled beams, and the lines that warn of big attacks.</summary>
public static class BeamTemplates
{
    private static readonly Color Crimson = Color.Hex(0xFF1450);
    private static readonly Color Red = Color.Hex(0xFF2E3E);

    public static SceneObject BounceLaser() => Beam(new BounceLaser(), Crimson, width: 0.58f);

    public static SceneObject Laser() => Beam(new Laser(), Crimson, width: 0.45f);

    public static SceneObject DecorLaser() => Beam(new DecorLaser(), Red, width: 0.45f);

    public static SceneObject WarnLine()
    {
        var node = new SceneObject("Warning line");
        node.Add(
            new LineRenderer
            {
                Style = LineStyle.Dashed,
                Color = Crimson,
                Width = 0.1f,
                Spacing = 0.9f,
                ScrollSpeed = 5,
            }
        );
        return node.Add(new ProjectileLine { power = 0.06f }).Node;
    }

    public static SceneObject Arrow()
    {
        // The arrow is handed both of its lines: a faint lane 1.7 wide and the moving chevrons of
        // 1.2, which leave 0.25 of the lane showing on either side. Each line has a child node to
        // itself.
        var node = new SceneObject("Warning arrow");
        return node.Add(
            new ProjectileArrow
            {
                bgLine = node.AddChild("Lane")
                    .Add(new LineRenderer { Color = Red.WithAlpha(0.22f), Width = 1.7f }),
                mainLine = node.AddChild("Chevrons")
                    .Add(
                        new LineRenderer
                        {
                            Style = LineStyle.Chevrons,
                            Color = Red,
                            Width = 1.2f,
                            Spacing = 1.4f,
                            ScrollSpeed = 7,
                        }
                    ),
            }
        ).Node;
    }

    /// <summary>
    /// Layers a solid core over a faint haze 2.4 times as wide: a core of 0.45 gets a haze of 1.08.
    /// The beam is added last, when both lines already hang below its node, which is named after
    /// the beam's own class.
    /// </summary>
    private static SceneObject Beam(Beam beam, Color color, float width)
    {
        var node = new SceneObject(beam.GetType().Name);
        node.AddChild("Haze")
            .Add(
                new LineRenderer
                {
                    Style = LineStyle.Glow,
                    Color = color.WithAlpha(0.25f),
                    Width = width * 2.4f,
                }
            );
        node.AddChild("Core")
            .Add(
                new LineRenderer
                {
                    Style = LineStyle.Beam,
                    Color = color,
                    Width = width,
                }
            );
        return node.Add(beam).Node;
    }
}
