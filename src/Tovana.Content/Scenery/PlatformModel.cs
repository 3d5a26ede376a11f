using Tovana.Content.Stages;
using Tovana.Engine.Cameras;
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;

namespace Tovana.Content.Scenery;

/// <summary>The look of a solid platform: a deck, a panelled face, and a lit edge on each side that faces the arena.</summary>
public sealed class PlatformModel
{
    /// <summary>The face stands this far in front of the play plane, and the deck reaches as far behind it.</summary>
    public const float HalfDepth = 1.1f;

    private const float DeckReach = HalfDepth * Camera.Slant;
    private const float EdgeWidth = 0.12f;
    private const float FrameWidth = 0.2f;
    private const float PanelSize = 2.4f;

    /// <summary>
    /// How much of an outer wall is panelled beyond the room, at the sides as at the floor and the ceiling, so that a
    /// view drawn back shows wall; and how far it goes on in the dark so that no void shows.
    /// </summary>
    public const float Panelled = 7.4f;
    private const float Overhang = 24;

    private readonly Mural _mural = new();
    private readonly Theme _theme;
    private readonly Dice _dice;

    // Both relative to the middle of the platform.
    private readonly Cell _body;
    private readonly Cell _room;

    private PlatformModel(Bounds area, Bounds arena, Theme theme)
    {
        _theme = theme;
        _dice = new Dice((int)(area.Min.X * 131 + area.Min.Y * 977 + area.Max.X * 17));
        (_body, _room) = (Relative(area), Relative(arena));

        Cell Relative(Bounds box) =>
            new(
                box.Min.X - area.Center.X,
                box.Min.Y - area.Center.Y,
                box.Max.X - area.Center.X,
                box.Max.Y - area.Center.Y
            );
    }

    private bool IsOuterWall =>
        _body.Top <= _room.Bottom
        || _body.Bottom >= _room.Top
        || _body.Right <= _room.Left
        || _body.Left >= _room.Right;

    private bool HasOpenTop => _body.Top < _room.Top;

    /// <summary>A renderer for an object that stands in the middle of <paramref name="area"/>.</summary>
    public static MeshRenderer Of(Bounds area, StagePlan plan) =>
        new()
        {
            Mesh = new PlatformModel(area, plan.Arena, Theme.Of(plan.Id)).Build(),
            Material = new Material { Shading = Shading.Unlit },
        };

    private Mesh Build()
    {
        // A platform that reaches a wall runs on behind it; the top of a face is where its deck begins.
        var face = _body with
        {
            Top = HasOpenTop ? _body.Top - DeckReach : _body.Top,
        };
        _mural.Depth = HalfDepth + _dice.Range(0, 0.2f);
        if (HasOpenTop)
            PaintDeck(face.Top);

        // Each at a depth of its own, so that platforms which overlap do not flicker.
        _mural.Depth =
            -HalfDepth
            - (IsOuterWall ? 0.3f + (_body.Width > _body.Height ? 0.3f : 0) : _dice.Range(0, 0.25f));
        if (IsOuterWall)
            PaintWall(face);
        else
            PaintFace(face, Outline.InkColor);
        PaintEdges(face);
        return _mural.Build();
    }

    private void PaintDeck(float front)
    {
        var (left, right, back) = (_body.Left, _body.Right, _body.Top + DeckReach);
        var (leftCut, rightCut) = (left > _room.Left ? 0.14f : 0, right < _room.Right ? 0.14f : 0);
        _mural
            .Paint(Outline.InkColor)
            .Polygon(
                (left - 0.06f, front),
                (right + 0.06f, front),
                (right - rightCut + 0.05f, back + 0.05f),
                (left + leftCut - 0.05f, back + 0.05f)
            );
        _mural
            .Fade(front, _theme.Deck, back, _theme.Deck * 0.55f)
            .Polygon((left, front), (right, front), (right - rightCut, back), (left + leftCut, back));

        _mural.Paint(_theme.Deck * 0.5f);
        var tiles = Math.Max(1, (int)MathF.Round(_body.Width / PanelSize));
        for (var i = 1; i < tiles; i++)
        {
            var x = float.Lerp(left, right, (float)i / tiles);
            _mural.Line(x, front, x + 0.14f, back, 0.05f);
        }
    }

    private void PaintWall(Cell face)
    {
        // Everything but the side that faces the arena is pushed out of sight.
        Cell Grown(float by) =>
            new(
                face.Left < _room.Left ? _room.Left - by : face.Left,
                face.Bottom < _room.Bottom
                    ? _room.Bottom - by
                    : face.Bottom - (face.Top < _room.Top || face.Bottom > _room.Bottom ? 0 : DeckReach),
                face.Right > _room.Right ? _room.Right + by : face.Right,
                face.Top > _room.Top ? _room.Top + by : face.Top
            );

        var far = Grown(Overhang);
        _mural.Paint(_theme.Plate * 0.1f).Rect(far.Left, far.Bottom, far.Right, far.Top);
        _mural.Lighting = point =>
            1 - 0.1f * Math.Max(0, Math.Max(_room.Bottom - point.Y, point.Y - _room.Top));
        PaintFace(Grown(Panelled), null);
        _mural.Lighting = _ => 1;
    }

    private void PaintFace(Cell face, Color? ink)
    {
        if (ink is { } color)
            _mural
                .Paint(color)
                .Plate(face.Left - 0.06f, face.Bottom - 0.06f, face.Right + 0.06f, face.Top, 0.05f);
        _mural.Paint(_theme.Plate * 0.32f).Rect(face.Left, face.Bottom, face.Right, face.Top);

        var inner = face.Inset(Math.Min(FrameWidth, Math.Min(face.Width, face.Height) / 6));
        var (columns, rows) = (Count(inner.Width), Count(inner.Height));
        var size = new Vector2(inner.Width / columns, inner.Height / rows);
        for (var column = 0; column < columns; column++)
        for (var row = 0; row < rows; row++)
        {
            var corner = new Vector2(inner.Left, inner.Bottom) + size * new Vector2(column, row);
            PaintPanel(new Cell(corner.X, corner.Y, corner.X + size.X, corner.Y + size.Y).Inset(0.04f));
        }

        static int Count(float length) => Math.Max(1, (int)MathF.Round(length / PanelSize));
    }

    private void PaintPanel(Cell cell)
    {
        var (plate, cut) = (_theme.Plate * _dice.Range(0.88f, 1.08f), Math.Min(0.16f, cell.Height / 4));
        _mural
            .Fade(cell.Bottom, plate * 0.7f, cell.Top, plate)
            .Plate(cell.Left, cell.Bottom, cell.Right, cell.Top, cut);
        _mural.Paint(plate * 1.45f).Rect(cell.Left + cut, cell.Top - 0.05f, cell.Right - cut, cell.Top);
        if (Math.Min(cell.Width, cell.Height) > 0.3f)
            _theme.PaintPanel(
                _mural,
                cell.Inset(Math.Min(0.3f, Math.Min(cell.Width, cell.Height) * 0.2f)),
                _dice
            );
    }

    private void PaintEdges(Cell face)
    {
        var (left, right) = (
            Math.Max(face.Left, _room.Left - EdgeWidth),
            Math.Min(face.Right, _room.Right + EdgeWidth)
        );
        var (bottom, top) = (
            Math.Max(face.Bottom, _room.Bottom) - (face.Bottom == _room.Bottom ? DeckReach : 0),
            Math.Min(face.Top, _room.Top)
        );

        // Sides and undersides are dimmer than the top, as if lit from above.
        _mural.Paint(_theme.Edge * 0.8f, glow: 0.7f);
        if (face.Left > _room.Left)
            _mural.Rect(face.Left, bottom, face.Left + EdgeWidth, top);
        if (face.Right < _room.Right)
            _mural.Rect(face.Right - EdgeWidth, bottom, face.Right, top);
        if (face.Bottom > _room.Bottom)
            _mural.Rect(left, face.Bottom, right, face.Bottom + EdgeWidth * 0.8f);
        if (HasOpenTop)
            _mural.Paint(_theme.Edge, glow: 1).Rect(left, face.Top - EdgeWidth, right, face.Top);
    }
}
