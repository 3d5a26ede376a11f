/*
 * Derives the text styles from one another by copying, so a change to Heading reaches Title,
 * Display, Action, Item and Caption, and one to Body reaches Prose. Static fields are initialised
 * in the order they are written, so a style must stand below the one it copies.
 */
using Tovana.Engine.Widgets;

namespace Tovana.Content.Ui;

/// <summary>The type sizes of the screens. The smallest still reads in a window of half the size.</summary>
public static class TextStyles
{
    public static readonly TextStyle Heading = new(60) { Outline = Palette.Ink, Tracking = 0.03f };
    public static readonly TextStyle Title = Heading with
    {
        Size = 84,
        Slant = 0.2f,
        Foot = Color.Hex(0xB8D4FF),
    };
    public static readonly TextStyle Display = Title with { Size = 150 };
    /// <summary>
    /// Copies Heading rather than Title, so it repeats the slant but does not take Title's Foot
    /// colour.
    /// </summary>
    public static readonly TextStyle Action = Heading with { Size = 64, Slant = 0.2f };
    public static readonly TextStyle Item = Heading with { Size = 50 };
    public static readonly TextStyle Caption = Heading with { Size = 36 };
    public static readonly TextStyle Body = new(48) { Wraps = true };
    public static readonly TextStyle Prose = Body with { Align = Align.Left, FromTop = true };

    extension(TextStyle style)
    {
        public TextStyle Left => style with { Align = Align.Left };
        public TextStyle Right => style with { Align = Align.Right };
    }
}
