namespace Tovana.Engine.Widgets;

/// <summary>
/// Shows text, which shrinks to fit its rectangle; a side of length 0 sets no limit. The text may hold
/// <c>&lt;sprite name="x"&gt;</c> and <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c>.
/// </summary>
public sealed class Label : Widget
{
    public string Text { get; set; } = "";
    public TextStyle Style { get; set; } = new();

    /// <summary>How many characters show. The rest keep their places, so lines do not jump while they are typed.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;
}
