/*
 * Turns short drawing recipes into a table of named 100 by 100 sprites, built once when the class
 * is first used. Each recipe chains calls on a sketch, and since later calls paint over earlier
 * ones, their order is part of the picture. The helpers at the end add an ink edge, repeat a shape
 * around the middle or mirror it, and return the same sketch so that the chain goes on. Static
 * fields are set in textual order, so the shared contours have to stay above the table: a recipe
 * run while the table is built would otherwise read null.
 */
using System.Collections.Frozen;
using Tovana.Engine.Widgets;
using static Tovana.Content.Ui.Palette;
using static Tovana.Engine.Widgets.Contour;

namespace Tovana.Content.Ui;

/// <summary>The icons, each drawn from -50 to 50. Text shows one as <c>&lt;sprite name="coin"&gt;</c>.</summary>
public static class Icons
{
    /// <summary>
    /// Inked adds this to the line's own width, so half of it, 4 units, shows on either side.
    /// </summary>
    private const float InkWidth = 8;

    // csharpier-ignore-start
    private static readonly Vector2[] Heart = [new(0, -42), .. Arc(23, -45, 160).Moved(21.7f, 16), .. Arc(23, 20, 225).Moved(-21.7f, 16)];
    /// <summary>
    /// Runs from y = -47 to 46, nearly centred, so dmg_reduce can lay a copy scaled by 0.72 inside
    /// it. That copy reaches from about -34 to 33 and leaves the silver as a rim.
    /// </summary>
    private static readonly Vector2[] Shield = Symmetric(0, -47, 22, -33, 35, -12, 39, 32, 18, 36, 0, 46);
    /// <summary>
    /// Both star and star_empty draw this contour, so the two match when one replaces the other.
    /// Scaling by 0.5 halves the shift of -4 too, so the highlight's middle lies at y = -2, a
    /// little above the star's own.
    /// </summary>
    private static readonly Vector2[] Star = Spokes(5, 50, 24).Moved(0, -4);
    /// <summary>
    /// Points right, with its tip at (28, 0). The next, back and down icons shift it first and then
    /// turn it by 0, 180 and -90 degrees, so the shift follows the arrow's direction. A change here
    /// alters speed as well.
    /// </summary>
    private static readonly Vector2[] Chevron = Through(-18, 34, 2, 34, 28, 0, 2, -34, -18, -34, 8, 0);
    /// <summary>
    /// Twelve corners, an x and a y each: arms 18 wide that reach 42 from the middle. The plus icon
    /// uses it upright, and close turns it by 45 degrees.
    /// </summary>
    private static readonly Vector2[] Cross = Through(9, 9, 9, 42, -9, 42, -9, 9, -42, 9, -42, -9, -9, -9, -9, -42, 9, -42, 9, -9, 42, -9, 42, 9);

    /// <summary>
    /// Maps the name used in sprite tags to its finished sprite. The entries are set through the
    /// indexer, so a repeated name raises no error: the later recipe silently replaces the earlier
    /// one. ToFrozenDictionary then turns each recipe into a sprite under the same key.
    /// </summary>
    private static readonly FrozenDictionary<string, Sprite> Sprites = new Dictionary<string, Action<Sketch>>
    {
        // Stats
        ["hp"] = s => s.Solid(Heart, Ember).Line(Arc(13, 90, 170).Moved(-21, 16), 5, Snow.WithAlpha(0.8f)),
        ["dmg"] = s => s.Blade(-45, Cyan),
        ["dmg_reduce"] = s => s.Solid(Shield, Silver).Fill(Shield.Scaled(0.72f), Ice),
        ["crit_dmg"] = s => s.Solid(Spokes(4, 50, 24, 40, 24).Turned(12), new Paint(Orange, Red)).Fill(Spokes(4, 30, 12, 21, 12).Turned(12), Gold),
        ["crit_change"] = s => s.Inked(Arc(31, 0, 359), 10, Amber).Around(4, a => s.Inked(Through(0, 20, 0, 47).Turned(a), 9, Snow)).Solid(Circle(9), Red),
        ["speed"] = s => s.Solid(Chevron.Moved(-24, 0), Leaf).Solid(Chevron.Moved(15, 0), Leaf),
        ["stamina"] = s => s.Solid(Through(16, 48, -32, -8, -4, -8, -16, -48, 32, 12, 4, 12), Amber),
        ["cling"] = s => s.Inked(Through(0, -22, 0, 30), 11, Plasma).Inked(Arc(32, 175, 365).Moved(0, -6), 11, Plasma)
            .Mirrored(Through(20, -6, 34, 18, 46, -6), side => s.Solid(side, Silver)).Solid(Circle(13).Moved(0, 33), Silver).Fill(Circle(5).Moved(0, 33), Ink),
        ["upgrade"] = s => s.Solid(Symmetric(17, -40, 17, 0, 40, 0, 0, 45), Leaf),

        // Rewards
        ["coin"] = s => s.Solid(Circle(44), Amber).Fill(Circle(32), new Paint(Color.Hex(0xE07A10), Color.Hex(0xFFB52E))).Fill(Spokes(2, 25, 15), Color.Hex(0xFFF4B8)),
        ["advert"] = s => s.Solid(Rounded(new(88, 68), 14), Silver).Fill(Through(-13, -20, 21, 0, -13, 20), Night),
        ["star"] = s => s.Solid(Star, Amber).Fill(Star.Scaled(0.5f), Color.White.WithAlpha(0.3f)),
        ["star_empty"] = s => s.Fill(Star, Ink).Stroke(Star, 4, Steel),
        ["crown"] = s => s.Solid(Symmetric(36, -32, 46, 26, 20, 4, 0, 38), Amber).Fill(Spokes(2, 11, 8).Moved(0, -10), Red),
        ["dice"] = s => s.Solid(Rounded(new(76, 76), 16), Silver).Fill(Circle(8), Night).Around(4, a => s.Fill(Circle(8).Moved(20, 20).Turned(a), Night)),
        ["lock"] = s => s.Inked([new(21, 0), .. Arc(21, 0, 180).Moved(0, 20), new(-21, 0)], 11, Silver).Solid(Rounded(new(70, 52), 9).Moved(0, -18), Amber)
            .Fill(Circle(8).Moved(0, -12), Ink).Line(Through(0, -12, 0, -33), 7, Ink),

        // Places
        ["skins"] = s => s.Solid(Through(-4, 36, -48, 46, -34, 16), Ice).Solid([new(38, -22), .. Arc(37, -5, 215).Moved(4, 6), new(-22, -40), new(0, -30), new(26, -44)], Silver)
            .Solid(Through(2, 16, 43, 12, 41, -8, 12, -6), Cyan).Solid(Circle(8).Moved(-14, -4), Blue),
        ["weapons"] = s => s.Blade(45, Magenta).Blade(-45, Cyan),
        ["boss"] = s => s.Mirrored(Through(20, 24, 36, 8, 49, 26, 42, 49, 36, 30), horn => s.Solid(horn, Amber)).Skull(Ember, Gold),
        ["skull"] = s => s.Skull(Silver, Ink),
        ["portal"] = s => s.Solid(Circle(44), Plasma).Fill(Circle(30), Night).Around(3, a => s.Line(Arc(24, 0, 110).Turned(a), 7, Snow)).Solid(Circle(7), Snow),
        ["enemy"] = s => s.Solid(Symmetric(18, -40, 38, -16, 38, 20, 20, 40), Ember).Solid(Symmetric(0, -10, 26, -2, 26, 12, 0, 5), Gold),
        ["flag"] = s => s.Solid(Through(-28, 40, 42, 40, 26, 17, 42, -6, -28, -6), Ice).Inked(Through(-30, -46, -30, 46), 9, Silver),
        ["warning"] = s => s.Solid(Symmetric(47, -38, 0, 45), Amber).Line(Through(0, 18, 0, -12), 10, Ink).Fill(Circle(6).Moved(0, -25), Ink),

        // Controls
        ["gear"] = s => s.Solid([.. Enumerable.Range(0, 8).SelectMany(i => Through(10, 33, 7, 45, -7, 45, -10, 33).Turned(i * 45))], Silver).Fill(Circle(15), Ink),
        ["retry"] = s => s.Inked(Arc(33, 55, 345), 14, Silver).Solid(Through(4, 12, 44, 8, 38, 48), Snow),
        ["close"] = s => s.Solid(Cross.Turned(45), Silver),
        ["plus"] = s => s.Solid(Cross, Silver),
        ["check"] = s => s.Solid(Through(-44, 2, -14, -34, 46, 26, 32, 39, -13, -6, -29, 14), Leaf),
        ["next"] = s => s.Solid(Chevron.Moved(-3, 0), Silver),
        ["back"] = s => s.Solid(Chevron.Moved(-3, 0).Turned(180), Silver),
        ["down"] = s => s.Solid(Chevron.Moved(-3, 0).Turned(-90), Silver),
        ["music"] = s => s.Inked(Through(-14, -26, -14, 30, 32, 39, 32, -16), 10, Ice).Solid(Circle(15).Moved(-24, -28), Ice).Solid(Circle(15).Moved(22, -18), Ice),
        ["sound"] = s => s.Solid(Through(-44, -15, -26, -15, 2, -38, 2, 38, -26, 15, -44, 15), Ice).Inked(Arc(22, -45, 45), 7, Silver).Inked(Arc(41, -48, 48), 7, Silver),
        ["vibration"] = s => s.Solid(Rounded(new(42, 78), 9), Ice).Mirrored(Through(34, 26, 44, 13, 34, 0, 44, -13, 34, -26), wave => s.Inked(wave, 6, Silver)),
        ["cursor"] = s => s.Solid(Through(-26, 46, -26, -28, -8, -12, 5, -44, 20, -38, 7, -7, 31, -7), Color.White),
        ["mouse"] = s => s.Mouse(Mist),
        ["mouse_pressed"] = s => s.Mouse(Cyan),
    }.ToFrozenDictionary(icon => icon.Key, icon => Sprite.Icon(new Vector2(100), icon.Value));
    // csharpier-ignore-end

    public static IEnumerable<string> Names => Sprites.Keys.Order(StringComparer.Ordinal);

    /// <summary>
    /// For names written in code: a mistyped one throws here, while the screen is being built,
    /// instead of leaving a gap. Use Find where a missing icon is an acceptable answer.
    /// </summary>
    public static Sprite Named(string name) =>
        Find(name) ?? throw new ArgumentOutOfRangeException(nameof(name), name, "There is no such icon.");

    /// <summary>
    /// Gives null for an unknown name. Keys are compared exactly, so "Coin" does not find "coin",
    /// and a null name throws.
    /// </summary>
    public static Sprite? Find(string name) => Sprites.GetValueOrDefault(name);

    /// <summary>The tag that shows an icon within a text.</summary>
    public static string Tag(string name) => $"<sprite name=\"{name}\">";

    /// <summary>A fill with the ink edge that the models have too.</summary>
    internal static Sketch Solid(this Sketch s, Vector2[] contour, Paint paint) =>
        s.Stroke(contour, InkWidth, Ink).Fill(contour, paint);

    /// <summary>
    /// Draws the same points twice, the wider ink line first, so that the coloured one leaves only
    /// its edges showing. With a width of 10, the ink beneath is 18 wide.
    /// </summary>
    internal static Sketch Inked(this Sketch s, Vector2[] points, float width, Paint paint) =>
        s.Line(points, width + InkWidth, Ink).Line(points, width, paint);

    /// <summary>
    /// Hands the callback nothing but an angle in degrees. The callback has to turn its own shape
    /// and draw it on the sketch it captured. A count of zero draws nothing.
    /// </summary>
    internal static Sketch Around(this Sketch s, int count, Action<float> draw)
    {
        // Each angle comes from the index, so no rounding error adds up, and the last stops short
        // of 360, which would repeat the first. A count of 4 gives 0, 90, 180 and 270.
        for (var i = 0; i < count; i++)
            draw(360f * i / count);
        return s;
    }

    /// <summary>
    /// Draws a shape and its reflection across the vertical axis, so one side's numbers are enough
    /// for a pair of eyes or horns. As in Around, the callback does the drawing itself.
    /// </summary>
    private static Sketch Mirrored(this Sketch s, Vector2[] contour, Action<Vector2[]> draw)
    {
        draw(contour);
        // Only x changes sign: (20, -6) becomes (-20, -6). The reflected points therefore run
        // round the shape in the opposite direction.
        draw(contour.Transformed(Matrix3x2.CreateScale(-1, 1)));
        return s;
    }

    /// <summary>
    /// Drawn upright from y = -58 to 62, beyond the icon's range of 50, and fits because callers
    /// turn it by 45 degrees either way: the tip then lies about 44 from the middle on each axis.
    /// The guard comes last, to cover the joint of grip and blade.
    /// </summary>
    private static Sketch Blade(this Sketch s, float angle, Color light) =>
        s.Inked(Through(0, -58, 0, -26).Turned(angle), 10, Mist)
            .Solid(Symmetric(9, -26, 10, 42, 0, 62).Turned(angle), light)
            .Line(Through(0, -26, 0, 44).Turned(angle), 6, Color.White)
            .Solid(Symmetric(14, -33, 21, -22).Turned(angle), Silver);

    /// <summary>
    /// Gives the right eye and one dark line between the teeth, and mirrors both. The boss icon
    /// draws its horns before calling this, so the bone covers their roots.
    /// </summary>
    private static Sketch Skull(this Sketch s, Paint bone, Color eyes) =>
        s.Solid(Symmetric(19, -44, 22, -22, 36, -11, 37, 16, 22, 35, 0, 39), bone)
            .Mirrored(Through(6, 0, 27, 11, 26, -6, 12, -11), eye => s.Solid(eye, eyes))
            .Mirrored(Through(7, -27, 7, -44), tooth => s.Line(tooth, 5, Ink));

    /// <summary>
    /// The body is 60 by 90 with corners of radius 30, so its top is a half circle around y = 45 -
    /// 30 = 15. The button's arc has the same radius and middle and thus follows the body's edge.
    /// The ink lines come last, over the button's borders.
    /// </summary>
    private static Sketch Mouse(this Sketch s, Color leftButton) =>
        s.Solid(Rounded(new(60, 90), 30), Silver)
            .Fill([new(0, 6), .. Arc(30, 90, 180).Moved(0, 15), new(-30, 6)], leftButton)
            .Line(Through(-30, 6, 30, 6), 4, Ink)
            .Line(Through(0, 6, 0, 45), 4, Ink);
}
