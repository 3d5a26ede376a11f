using Tovana.Engine.Widgets;
using static Tovana.Content.Ui.Palette;
using static Tovana.Engine.Widgets.Contour;

namespace Tovana.Content.Ui;

/// <summary>The plates that everything stands on. All are cut deeper at two corners, as if by a blade.</summary>
public static class Frames
{
    /// <summary>A dialog's box.</summary>
    public static readonly Sprite Card = CardIn(Cyan);

    /// <summary>A row or a tile within a card.</summary>
    public static readonly Sprite Inset = Plate(new Paint(Color.Hex(0x232C68), Navy), Steel);

    /// <summary>Dark glass behind a counter.</summary>
    public static readonly Sprite Glass = Plate(Ink.WithAlpha(0.72f), Steel.WithAlpha(0.9f));

    /// <summary>A glowing white border, to be tinted: the chosen tile.</summary>
    public static readonly Sprite Highlight = Sprite.Frame(
        (s, size) => s.Glow(Cut(size), 22, Color.White.WithAlpha(0.55f)).Stroke(Cut(size), 6, Color.White)
    );

    // Buttons: gold for an advert's reward, green to buy, blue to go on, red to fight, slate for the rest.
    public static readonly Sprite GoldButton = Button(new Paint(Color.Hex(0xFFBE2E), Color.Hex(0xE8660C)));
    public static readonly Sprite GreenButton = Button(new Paint(Color.Hex(0x2FD684), Color.Hex(0x0B8550)));
    public static readonly Sprite BlueButton = Button(new Paint(Color.Hex(0x27BCF5), Color.Hex(0x1857D0)));
    public static readonly Sprite RedButton = Button(Ember);
    public static readonly Sprite SlateButton = Button(Slate, rim: Color.Hex(0x7488D8));

    /// <summary>Square, as the picture of a boss's face is.</summary>
    public static readonly Sprite BossPortrait = Sprite.Frame(
        (s, size) =>
            s.Glow(Chamfered(size, 8, 8), 14, Red.WithAlpha(0.4f))
                .Fill(Chamfered(size, 8, 8), new Paint(Color.Hex(0x4A1038), Ink))
                .Stroke(Chamfered(size, 8, 8), 6, Ember)
    );

    public static readonly Sprite BarTrack = Sprite.Frame(
        (s, size) => s.Fill(Bar(size), Ink.WithAlpha(0.8f)).Stroke(Bar(size), 3, Steel)
    );

    /// <summary>White, to be tinted.</summary>
    public static readonly Sprite BarFill = Sprite.Frame(
        (s, size) => s.Fill(Bar(size), new Paint(Color.White, Color.White * 0.72f))
    );

    /// <summary>A white strip that fades out at both ends, to be tinted: a rule, or the ground of a hint.</summary>
    public static readonly Sprite Streak = Sprite.Frame((s, size) => s.FadingStrip(size, 0, Color.White));

    /// <summary>White at the top and clear at the bottom, to be tinted.</summary>
    public static readonly Sprite Scrim = Sprite.Frame(
        (s, size) => s.Fill(Rectangle(size), new Paint(Color.White, Color.White.WithAlpha(0)))
    );

    /// <summary>Clear at the top and white at the bottom, to be tinted.</summary>
    public static readonly Sprite RisingScrim = Sprite.Frame(
        (s, size) => s.Fill(Rectangle(size), new Paint(Color.White.WithAlpha(0), Color.White))
    );

    /// <summary>White at the edges and clear in the middle, to be tinted.</summary>
    public static readonly Sprite Vignette = Sprite.Frame(
        (s, size) => s.Glow(Rectangle(size), -0.2f * Math.Min(size.X, size.Y), Color.White)
    );

    public static Sprite CardIn(Color accent) =>
        Sprite.Frame(
            (s, size) =>
            {
                var edge = Chamfered(size, 56, 14);
                s.Glow(edge, 36, accent.WithAlpha(0.26f))
                    .Fill(edge, new Paint(Navy, Night))
                    .Stroke(edge, 4, new Paint(accent, Color.Lerp(accent, Steel, 0.7f)));

                var (x, y) = (size.X / 2, size.Y / 2);
                var bracket = Through(-x, y - 130, -x, y - 56, 56 - x, y, 190 - x, y);
                s.Line(bracket, 12, accent).Line(bracket.Turned(180), 12, accent);
            }
        );

    public static Sprite Plate(Paint fill, Color edge) =>
        Sprite.Frame((s, size) => s.Fill(Cut(size), fill).Stroke(Cut(size), 3, edge));

    public static Sprite Button(Paint fill, Color? rim = null) =>
        Sprite.Frame(
            (s, size) =>
            {
                var face = Cut(size);
                var sheen = Through(-1, 0, 1, 0, 1, 1, -1, 1).Transformed(Matrix3x2.CreateScale(size / 2));
                s.Glow(face.Moved(0, -4), 26, fill.To.WithAlpha(0.45f))
                    .Fill(face.Moved(0, -9), fill.To * 0.5f)
                    .Fill(face, fill)
                    .Fill(
                        [sheen[0], sheen[1], .. face[2..6]],
                        new Paint(Color.White.WithAlpha(0.14f), Color.White.WithAlpha(0.05f))
                    )
                    .Stroke(face, 4, new Paint(rim ?? Color.Lerp(fill.From, Color.White, 0.7f), fill.From));
            }
        );

    internal static Sketch FadingStrip(this Sketch sketch, Vector2 size, float y, Color color)
    {
        var end = Rectangle(size with { X = size.X * 0.35f });
        return sketch
            .Fill(
                end.Moved(size.X * -0.325f, y),
                new Paint(color.WithAlpha(0), color, Sideways: true),
                crisp: true
            )
            .Fill(Rectangle(size with { X = size.X * 0.3f }).Moved(0, y), color, crisp: true)
            .Fill(
                end.Moved(size.X * 0.325f, y),
                new Paint(color, color.WithAlpha(0), Sideways: true),
                crisp: true
            );
    }

    private static Vector2[] Cut(Vector2 size) => Chamfered(size, Math.Min(28, size.Y * 0.26f), 7);

    private static Vector2[] Bar(Vector2 size) => Slanted(size, size.Y * 0.45f);
}
