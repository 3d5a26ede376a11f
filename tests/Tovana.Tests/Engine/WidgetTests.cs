/*
 * Exercises buttons, scrolling, painting and text markup without a window. The input tests move a
 * simulated pointer and step the world so that the widgets see each change, while the painting
 * tests run a WidgetPainter over the same world and measure the vertices it returns. Those
 * vertices are a plain list of triangles, six to a letter, which is what the counts and areas rest
 * on. The markup tests need neither and call the parser directly.
 */
using Tovana.Content.Ui;
using Tovana.Engine.Widgets;
using Tovana.Engine.Widgets.Painting;
using Tovana.Game.Ui.Scrolling;

namespace Tovana.Tests.Engine;

public sealed class WidgetTests : IDisposable
{
    // Every character is half a line wide.
    private static readonly Font Blocks = Font.Blank(
        new Glyph(0.5f, new Box(Vector2.Zero, new(0.5f, 1)), default)
    );

    /// <summary>
    /// xUnit constructs the class anew for each case, so no test sees widgets or pointer state left
    /// by another.
    /// </summary>
    private readonly World _world = new(1);
    private readonly SceneObject _canvas;

    public WidgetTests() => _canvas = _world.Scene.Root.AddCanvas("Test", UiLayer.Screen);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Offsets are from the centre of the screen and the button is 200 wide, so 0 is on it and 300
    /// is well outside. Each of the last four cases breaks just one condition of the first.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, false, 1)]
    [InlineData(0, 300, true, false, 0)]
    [InlineData(300, 0, true, false, 0)]
    [InlineData(0, 0, false, false, 0)]
    [InlineData(0, 0, true, true, 0)]
    public void AClickNeedsPressAndReleaseOnALiveUncoveredButton(
        float pressX,
        float releaseX,
        bool interactable,
        bool covered,
        int expected
    )
    {
        var clicks = 0;
        if (covered)
            _world.Scene.Root.AddCanvas("Cover", UiLayer.Transition).AddDim();
        _canvas.AddButton("Go", null, "GO", 200, 100).Silent().Does(() => clicks++).Interactable =
            interactable;

        Swipe(new(pressX, 0), new(releaseX, 0));

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void LosingFocusTakesAPressAway()
    {
        var clicks = 0;
        _canvas.AddButton("Go", null, "GO", 200, 100).Silent().Does(() => clicks++);
        // The step after the press lets the button take it; without that there would be no press
        // for the pause to cancel.
        _world.Pointer.Press();
        Step();

        // The world is running again before the release, so the click is missing because the press
        // was dropped and not because the world stood still.
        _world.SetPaused(true);
        _world.SetPaused(false);
        _world.Pointer.Release();
        Step();

        Assert.Equal(0, clicks);
        Assert.Null(_world.Widgets.Pressed);
    }

    [Fact]
    public void AListScrollsByDragAndWheelAndTellsItsEdgesOnce()
    {
        var (clicks, bottoms) = (0, 0);
        // Ten rows of 100 make 1000 units of content in a view of 400, which leaves 600 to scroll
        // and shows four rows at a time.
        var view = _canvas.AddGroup("View", 400, 400).Node;
        var rows = view.AddLineup(0, vertical: true).Node;
        for (var i = 0; i < 10; i++)
            rows.AddButton($"Row{i}", null, "", 400, 100).Silent().Does(() => clicks++);
        var scroll = view.Add(new ScrollView { Content = rows.Get<Widget>() });
        view.Add(new ScrollEdgeDetector { scrollRect = scroll, onReachBottom = () => bottoms++ });
        Step();
        Assert.NotNull(_world.Widgets.FindButton("Row0"));
        Assert.Null(_world.Widgets.FindButton("Row4"));

        // Both ends of this drag lie on the same row, so it would be a click if dragging did not
        // cancel it. It moves 30 of the 600 units, or 0.05, which takes the position from 1 to
        // about 0.95.
        Swipe(new(0, 140), new(0, 110));
        Assert.Equal(0, clicks);
        Assert.InRange(scroll.Position, 0.8f, 0.96f);

        // The first -5 reaches the bottom and is told. The -1 pushes on at the edge and is not,
        // the 2 leaves it, and the last -5 reaches it again, which makes two calls.
        foreach (var notches in new[] { -5, -1, 2, -5 })
        {
            _world.Pointer.Scroll(notches);
            Step();
        }
        Assert.Equal(2, bottoms);
        Assert.NotNull(_world.Widgets.FindButton("Row9"));
        Assert.Null(_world.Widgets.FindButton("Row0"));
    }

    /// <summary>
    /// The radial cases use whole eighths of a turn, where a sector's share of a square's area
    /// equals its share of the angle. In the last case the image is full and the clip does the
    /// cutting: 100 by 100 out of 200 by 200 is 0.25.
    /// </summary>
    [Theory]
    [InlineData(FillStyle.Horizontal, 0.25f, 300, 0.25f)]
    [InlineData(FillStyle.Radial, 0.125f, 300, 0.125f)]
    [InlineData(FillStyle.Radial, 0.75f, 300, 0.75f)]
    [InlineData(FillStyle.Horizontal, 1, 100, 0.25f)]
    public void FillAndClipCutAnImageToItsShare(FillStyle style, float fill, float window, float share)
    {
        var clip = _canvas.AddGroup("Clip", window, window);
        clip.Clips = true;
        var image = clip.Node.AddImage(null, 200, 200);
        (image.FillStyle, image.Fill) = (style, fill);

        // Half the cross product of two sides is a triangle's area. Taking the absolute value
        // makes the winding irrelevant.
        var area = Painted()
            .Select(vertex => vertex.Position)
            .Chunk(3)
            .Sum(corners => Math.Abs(Vector2.Cross(corners[1] - corners[0], corners[2] - corners[0])) / 2);

        Assert.Equal(share, area / (200 * 200), 0.001f);
    }

    [Theory]
    [InlineData("one two three four five six seven", false)]
    [InlineData("one two three four five six seven", true)]
    [InlineData("unbreakablyandenormouslylong\nword", true)]
    public void TextStaysWithinItsRectangle(string text, bool wraps)
    {
        var label = _canvas.AddText(text, new TextStyle(60) { Wraps = wraps }, 300, 130);

        var painted = Painted();

        // Every letter must be painted, so text that is too long has to shrink and may not be
        // cropped. Spaces and line breaks paint nothing.
        Assert.Equal(6 * text.Count(char.IsLetter), painted.Count);
        var room = Box.Around(label.ScreenCenter, label.Size + new Vector2(4));
        Assert.All(painted, vertex => Assert.True(room.Contains(vertex.Position)));
    }

    /// <summary>
    /// At size 40 a character is 20 wide, so 15 fit in 310. Filling greedily would give twelve
    /// letters and then a lone e; the even split is "aaa bbb" and "ccc ddd e". The empty line in
    /// the last case paints nothing and so has no count.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc ddd e", new[] { 6, 7 })]
    [InlineData("aaaaaaaa bbbbbbbb", new[] { 8, 8 })]
    [InlineData("aaa bbb\n\nc", new[] { 6, 1 })]
    public void WrappedLinesComeOutEven(string text, int[] lettersInEachLine)
    {
        _canvas.AddText(text, new TextStyle(40) { Wraps = true }, 310);

        var lines = Painted().Chunk(6).CountBy(letter => letter[0].Position.Y);

        Assert.Equal(lettersInEachLine, lines.Select(line => line.Value));
    }

    [Fact]
    public void ALetterBakedAfterItFirstShowedTakesItsOwnWidthAtTheNextPainting()
    {
        var narrow = new Glyph(0.5f, new Box(Vector2.Zero, new(0.5f, 1)), default);
        var font = new Font(
            new Dictionary<int, Glyph> { ['a'] = narrow },
            narrow,
            character => character == 'Ж'
        );
        _canvas.AddText("Жa", new TextStyle(60), 600, 130);
        var painter = new WidgetPainter(font);
        float Gap()
        {
            var painted = painter.Paint(_world, pixel: 0).Vertices;
            // Vertex 6 begins the second letter, so the distance from vertex 0 is the advance of
            // the first.
            return painted[6].Position.X - painted[0].Position.X;
        }

        var standIn = Gap();
        font.Rebaked(
            new Dictionary<int, Glyph> { ['a'] = narrow, ['Ж'] = narrow with { Advance = 1 } },
            narrow
        );

        Assert.Equal(2 * standIn, Gap(), tolerance: 0.5f);
    }

    [Fact]
    public void TagsColourAndInsertAndOtherBracketsAreText()
    {
        // A sprite tag becomes one placeholder character that carries the sprite's name, a colour
        // holds until its closing tag, and a tag the parser does not know stays as three ordinary
        // letters.
        Letter[] expected =
        [
            new('\uFFFC', null, "hp"),
            new('7', Color.Hex(0x1AF33A)),
            new('<', null),
            new('b', null),
            new('>', null),
        ];

        Assert.Equal(expected, Markup.Parse("""<sprite name="hp"><color=#1AF33A>7</color><b>"""));
    }

    /// <summary>
    /// An emoji made of two UTF-16 units counts as one letter, while a combining accent counts on
    /// its own. Hebrew and Arabic come out in visual order, with digits such as 12 left unreversed
    /// and Arabic letters replaced by their joined forms.
    /// </summary>
    [Theory]
    [InlineData("Joe \U0001F600!", "Joe \U0001F600!", 6)]
    [InlineData("Rene\u0301", "Rene\u0301", 5)]
    [InlineData(
        "/home/\u05DE\u05E9\u05D4 \u05DB\u05D4\u05DF 12/x",
        "/home/12 \u05DF\u05D4\u05DB \u05D4\u05E9\u05DE/x",
        18
    )]
    [InlineData("\u0645\u062D\u0645\u062F-2", "2-\uFEAA\uFEE4\uFEA4\uFEE3", 6)]
    [InlineData("\u0639\u0644\u064A \u062F\u0627\u0631", "\uFEAD\uFE8D\uFEA9 \uFEF2\uFEE0\uFECB", 7)]
    public void ALetterIsWhatIsReadAsOneInTheOrderItIsRead(string text, string shown, int letters)
    {
        var parsed = Markup.Parse(text);

        Assert.Equal(letters, parsed.Count);
        Assert.Equal(shown, string.Concat(parsed.Select(letter => char.ConvertFromUtf32(letter.Character))));
    }

    private List<DrawVertex> Painted() => new WidgetPainter(Blocks).Paint(_world, pixel: 0).Vertices;

    private void Step() => _world.Step(1 / 60f);

    /// <summary>
    /// Each change gets its own step, so that the widgets see the press, the move and the release
    /// in separate frames.
    /// </summary>
    private void Swipe(Vector2 from, Vector2 to)
    {
        _world.Pointer.MoveTo(Screen.Center + from);
        _world.Pointer.Press();
        Step();
        _world.Pointer.MoveTo(Screen.Center + to);
        Step();
        _world.Pointer.Release();
        Step();
    }
}
