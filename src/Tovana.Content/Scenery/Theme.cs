using Tovana.Content.Scenery.Themes;
using Tovana.Engine.Modeling;

namespace Tovana.Content.Scenery;

/// <summary>One panel of a platform's face.</summary>
public readonly record struct Cell(float Left, float Bottom, float Right, float Top)
{
    public float X => (Left + Right) / 2;
    public float Y => (Bottom + Top) / 2;
    public float Width => Right - Left;
    public float Height => Top - Bottom;

    public Cell Inset(float margin) => new(Left + margin, Bottom + margin, Right - margin, Top - margin);
}

/// <summary>The look of one group of stages. Hot colours are left to what hurts.</summary>
public abstract class Theme
{
    /// <summary>In the order in which the campaign visits them.</summary>
    public static readonly IReadOnlyList<Theme> All =
    [
        new Skyline(),
        new Foundry(),
        new Canopy(),
        new Glacier(),
        new Trench(),
        new Orbit(),
    ];

    private readonly Lazy<Backdrop> _backdrop;

    protected Theme() =>
        _backdrop = new(() =>
        {
            var backdrop = new Backdrop();
            PaintBackdrop(backdrop, new Dice(7));
            return backdrop;
        });

    /// <summary>The lit line on every side that can be landed on.</summary>
    public abstract Color Edge { get; }

    /// <summary>The top of a platform.</summary>
    public abstract Color Deck { get; }

    /// <summary>The face of a platform.</summary>
    public abstract Color Plate { get; }

    /// <summary>Tints the backdrop for the group's boss: sullen, but never as hot as an attack.</summary>
    public virtual Color Omen => new(0.92f, 0.52f, 0.68f);

    public Backdrop Backdrop => _backdrop.Value;

    public static Theme Of(int stageId) =>
        All[Math.Max(0, stageId - 1) / Constants.GroupStagesCount % All.Count];

    /// <summary>Decorates one panel of a platform.</summary>
    internal abstract void PaintPanel(Mural mural, Cell cell, Dice dice);

    protected abstract void PaintBackdrop(Backdrop backdrop, Dice dice);
}
