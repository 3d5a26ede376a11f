/*
 * Holds the plain colours and the two-colour fills that icons and screens share, so a change here
 * shows wherever the field is read. Each paint runs from a lighter colour to a darker one.
 */
using Tovana.Engine.Widgets;

namespace Tovana.Content.Ui;

/// <summary>The colours of the screens. Cyan is the hero's, gold pays, and red and magenta hurt.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x070918);
    public static readonly Color Night = Color.Hex(0x0D1130);
    public static readonly Color Navy = Color.Hex(0x1A2152);
    public static readonly Color Steel = Color.Hex(0x3B4A8C);
    public static readonly Color Mist = Color.Hex(0x9FB0DE);
    public static readonly Color Snow = Color.Hex(0xF2F8FF);
    public static readonly Color Cyan = Color.Hex(0x38E1FF);
    public static readonly Color Blue = Color.Hex(0x1F78F0);
    public static readonly Color Violet = Color.Hex(0x9A5CFF);
    public static readonly Color Magenta = Color.Hex(0xFF3FB4);
    public static readonly Color Red = Color.Hex(0xFF3B55);
    public static readonly Color Orange = Color.Hex(0xFF8A1F);
    public static readonly Color Gold = Color.Hex(0xFFD23F);
    public static readonly Color Green = Color.Hex(0x3DF096);

    // Fills, lit from above
    public static readonly Paint Silver = new(Color.White, Color.Hex(0xA9C4F5));
    /// <summary>
    /// Reads Blue while the class initialises, as Amber reads Orange. Static fields are set from
    /// top to bottom, so the plain colours must stay above the paints: moved below, they would
    /// still compile but be read as default values. Changing Blue or Orange also changes these
    /// fills.
    /// </summary>
    public static readonly Paint Ice = new(Color.Hex(0x5CEBFF), Blue);
    public static readonly Paint Amber = new(Color.Hex(0xFFE066), Orange);
    public static readonly Paint Ember = new(Color.Hex(0xFF7078), Color.Hex(0xC8143C));
    public static readonly Paint Leaf = new(Color.Hex(0x6BFFB0), Color.Hex(0x12A868));
    public static readonly Paint Plasma = new(Color.Hex(0xD08CFF), Color.Hex(0x6A30E0));
    public static readonly Paint Slate = new(Color.Hex(0x35428A), Color.Hex(0x1B2257));
}
