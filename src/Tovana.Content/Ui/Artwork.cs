/*
 * Draws the game's large pictures as vector shapes on a Sketch, centred on zero with y pointing
 * up. The fixed ones are static sprites, each built from a drawing callback, while Banner and
 * Shout call Sprite.Icon anew for each text and paint. Within a picture, later shapes cover
 * earlier ones, so the order of the calls is the order of the layers. DrawBackdrop passes one Dice
 * through its stars and both calls of DrawSkyline.
 */
using Tovana.Engine.Widgets;
using static Tovana.Content.Ui.Palette;
using static Tovana.Engine.Widgets.Contour;

namespace Tovana.Content.Ui;

/// <summary>The large pictures of the screens: the logo, the title backdrop and the banners.</summary>
public static class Artwork
{
    public static readonly Vector2 LogoSize = new(980, 280);
    public static readonly Vector2 BannerSize = new(1080, 240);

    /// <summary>
    /// Static fields are set in the order of the text, so LogoSize has to stay above this line or
    /// the logo would get a zero size.
    /// </summary>
    public static readonly Sprite Logo = Sprite.Icon(LogoSize, DrawLogo);
    public static readonly Sprite Backdrop = Sprite.Icon(Screen.Size, DrawBackdrop);

    /// <summary>White rays that fade outwards, to be tinted and turned behind a prize.</summary>
    public static readonly Sprite Rays = Sprite.Icon(
        new Vector2(1000),
        s =>
            s.Around(
                    12,
                    angle => s.Ray(Through(58, 500, -58, 500).Turned(angle), Color.White.WithAlpha(0.7f))
                )
                .Ray(Arc(340, 0, 360), Color.White.WithAlpha(0.6f))
    );

    /// <summary>Large words on a streak of colour.</summary>
    public static Sprite Banner(string text, Paint paint) =>
        Sprite.Icon(
            BannerSize,
            s =>
            {
                var (width, rule) = (BannerSize.X, new Vector2(BannerSize.X, 6));
                // The streak is 190 high, so the rules at 95 and -95 run along its edges. The
                // slanted tabs reach 112 + 8 = 120, just the edge of the 240 high banner.
                s.FadingStrip(new(width, 190), 0, Color.Lerp(paint.To, Ink, 0.55f).WithAlpha(0.9f))
                    .FadingStrip(rule, 95, paint.From)
                    .FadingStrip(rule, -95, paint.From)
                    .Fill(Slanted(new(150, 16), 14).Moved(-300, 112), paint.From)
                    .Fill(Slanted(new(150, 16), 14).Moved(300, -112), paint.From)
                    .Text(
                        text,
                        TextStyles.Display with
                        {
                            Foot = paint.From,
                        },
                        Color.White,
                        Box.Around(Vector2.Zero, new(920, 190))
                    );
            }
        );

    /// <summary>Words over a thin cut of light: they shout without hiding the fight.</summary>
    public static Sprite Shout(string text, Paint paint) =>
        Sprite.Icon(
            new Vector2(800, 160),
            s =>
                s.Fill(Through(-400, -66, 60, -46, 400, -40, -40, -60), paint.From)
                    .Text(
                        text,
                        TextStyles.Display with
                        {
                            Size = 110,
                            Foot = paint.From,
                        },
                        Color.White,
                        Box.Around(new(0, 10), new(780, 130))
                    )
        );

    private static void DrawLogo(Sketch s)
    {
        var v = Symmetric(18, -70, 72, 70, 35, 70, 0, -28);
        var a = v.Turned(180);

        // The ring is a stencil in two halves.
        var half = Through(
            -8,
            70,
            -30,
            70,
            -66,
            34,
            -66,
            -56,
            -52,
            -70,
            -8,
            -70,
            -8,
            -38,
            -33,
            -38,
            -33,
            21,
            -16,
            38,
            -8,
            38
        );
        // Seven outlines spell six letters, since the ring takes two. The V and the A after it
        // have parallel sides: at the foot -38 and -18, at the top 16 and 36, a gap of 20 all the
        // way.
        Vector2[][] letters =
        [
            Symmetric(17, -70, 17, 38, 66, 38, 66, 70).Moved(-345, 0),
            half.Moved(-204, 0),
            half.Turned(180).Moved(-204, 0),
            v.Moved(-56, 0),
            a.Moved(54, 0),
            Through(-63, -70, -63, 70, -29, 70, 31, -16, 31, 70, 63, 70, 63, -70, 29, -70, -31, 16, -31, -70)
                .Moved(200, 0),
            a.Moved(346, 0),
        ];

        // The skew shifts x by about 0.2 of y, so tops at 70 move some 14 right and feet as far
        // left. The word then rises by 14, which leaves room for the cut below.
        var lean = Matrix3x2.CreateSkew(0.2f, 0) * Matrix3x2.CreateTranslation(0, 14);
        letters = [.. letters.Select(letter => letter.Transformed(lean))];
        // All shadows go down before any letter, or a shadow would fall across its neighbour's
        // face.
        foreach (var letter in letters)
            s.Stroke(letter.Moved(5, -9), 14, Magenta * 0.85f);
        foreach (var letter in letters)
            s.Stroke(letter, 12, Ink).Fill(letter, new Paint(Color.White, Color.Hex(0x5CD2FF)));

        // The cut of the blade, under the word.
        var cut = Through(-490, -122, 120, -86, 490, -80, 60, -104);
        s.Glow(cut, 22, Cyan.WithAlpha(0.55f))
            .Fill(cut, new Paint(Cyan, Color.White, Sideways: true))
            .Fill(Spokes(2, 44, 7, 60, 7).Moved(430, -82), Color.White);
    }

    private static void DrawBackdrop(Sketch s)
    {
        // The dice are shared, so one more or one fewer roll here changes every star and building
        // drawn after it.
        var dice = new Dice(7);
        s.Fill(Rectangle(Screen.Size), new Paint(Ink, Color.Hex(0x40155E)), crisp: true);
        // Stars stop at y -400 because the far roofs, between -490 and -260, take over there.
        for (var i = 0; i < 70; i++)
            s.Fill(
                Spokes(2, 1, 1).Scaled(dice.Range(2, 5)).Moved(dice.Range(-540, 540), dice.Range(-400, 960)),
                Snow.WithAlpha(dice.Range(0.2f, 0.8f))
            );

        var planet = Circle(360).Moved(0, 200);
        s.Glow(planet, 130, new Paint(Violet.WithAlpha(0.2f), Magenta.WithAlpha(0.45f)))
            .Fill(planet, new Paint(Night, Color.Hex(0x2E1A6B)))
            .Stroke(planet, 5, new Paint(Violet.WithAlpha(0.3f), Magenta));

        // The farther, taller row comes first, so that the nearer one stands in front of it.
        DrawSkyline(s, dice, -260, Color.Hex(0x261250), Magenta.WithAlpha(0.35f));
        DrawSkyline(s, dice, -440, Color.Hex(0x0B0B24), Cyan.WithAlpha(0.45f));
    }

    private static void DrawSkyline(Sketch s, Dice dice, float highest, Color walls, Color windows)
    {
        // Starts 20 beyond the left edge and has no step of its own: the last line of the body
        // moves it on. Widths of 80 to 150 give 8 to 14 buildings.
        for (var left = -560f; left < 540; )
        {
            var (right, top) = (left + dice.Range(80, 150), highest - dice.Range(0, 230));
            // The walls run 2 under the next building to hide the seam, and down to -970, past the
            // screen's foot.
            s.Fill(
                Through(left, -970, right + 2, -970, right + 2, top - 24, right - 24, top, left, top),
                walls
            );
            // A building 100 wide gets columns at 22, 48 and 74. The chance of a lit window falls
            // from 0.39 on the top row to 0.17 on the lowest.
            for (var x = left + 22; x < right - 16; x += 26)
            for (var floor = 2; floor < 7; floor++)
                if (dice.Chance(0.5f - floor * 0.055f))
                    s.Fill(Rectangle(new(10, 14)).Moved(x, top - 28 * floor), windows, crisp: true);
            left = right;
        }
    }
}
