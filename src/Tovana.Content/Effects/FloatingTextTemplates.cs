/*
 * Builds the prototypes of the texts that pop up for damage, critical hits, immunity and
 * regeneration. Each public method supplies only its name, size, colours and motion; Build makes
 * the shared tree and calls back with the finished label, because the component needs it in its
 * textMesh. The component sits on the root and the label on a raised child, so the root can stand
 * on the exact point while the words appear above it.
 */
using Tovana.Engine.Widgets;
using Tovana.Game.Core.FloatingTexts;

namespace Tovana.Content.Effects;

/// <summary>The numbers and words that rise from a fight. They are brief, so that they hide nothing.</summary>
internal static class FloatingTextTemplates
{
    private const float BossFightScale = 1.25f;

    /// <summary>A text is drawn this far above its point, clear of the body that was hit.</summary>
    private const float Lift = 2;

    private static readonly Color Ink = Color.Hex(0x0B0820);

    public static SceneObject Damage() =>
        Build(
            "Damage text",
            76,
            0xFFFFFF,
            0xBFE4FF,
            label => new FloatingText
            {
                textMesh = label,
                lifeTime = 0.75f,
                floatDirection = new Vector3(3, 9, 0),
                positionMult = new Vector3(0, -15, 0),
            }
        );

    public static SceneObject Critical() =>
        Build(
            "Critical text",
            108,
            0xFFE95C,
            0xFFA060,
            label => new CriticalDamageFloatingText
            {
                textMesh = label,
                lifeTime = 0.32f,
                fadeTime = 0.3f,
                floatDirection = new Vector3(2, 6, 0),
            }
        );

    public static SceneObject Immune() =>
        Build(
            "Immune text",
            64,
            0xD5DCF0,
            0xA0A8C8,
            label => new ImmuneFloatingText
            {
                textMesh = label,
                lifeTime = 0.8f,
                floatDirection = new Vector3(1.5f, 4, 0),
                positionMult = new Vector3(0, -4, 0),
            }
        );

    public static SceneObject Regen() =>
        Build(
            "Regen text",
            84,
            0x6BFFB0,
            0xA8E8D0,
            label => new HpRegenText
            {
                textMesh = label,
                lifeTime = 1.1f,
                floatDirection = new Vector3(0.5f, 5, 0),
                positionMult = new Vector3(0, -4, 0),
            }
        );

    private static SceneObject Build(
        string name,
        float size,
        int color,
        int foot,
        Func<Label, FloatingText> create
    )
    {
        // The node starts inactive, so a text does not show until whoever takes it switches it on.
        var node = new SceneObject(name) { Active = false };
        var face = node.AddChild("Text", Vector3.UnitY * Lift);
        // Brings the label's size, such as 76 for damage, from canvas units to world units.
        face.LocalScale = new Vector3(Canvas.WorldScale);
        face.Add(new Canvas { InWorld = true, Order = 10 });
        var style = new TextStyle(size)
        {
            Outline = Ink,
            Slant = 0.16f,
            Foot = Color.Hex(foot),
        };
        var label = face.Add(new Label { Color = Color.Hex(color), Style = style });
        // The function may return a subclass, but bossFightScale is reached through FloatingText,
        // so it is set here once for all four kinds.
        node.Add(create(label)).bossFightScale = BossFightScale;
        return node;
    }
}
