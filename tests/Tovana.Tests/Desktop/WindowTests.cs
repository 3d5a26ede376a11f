/*
 * Checks two pure calculations of the desktop program: where the letterboxed picture lies in a
 * window, and what a bad command line is told.
 */
using Tovana.Desktop;
using Tovana.Desktop.Windowing;

namespace Tovana.Tests.Desktop;

public class WindowTests
{
    /// <summary>
    /// The picture is 9 to 16. In a window of 1920 by 960 it is 540 wide, which leaves (1920 - 540)
    /// / 2 = 690 on either side.
    /// </summary>
    [Theory]
    [InlineData(1920, 960, 690, 0)]
    [InlineData(540, 2000, 0, 520)]
    [InlineData(2160, 3840, 0, 0)]
    public void ThePointerMeetsThePictureInAnyWindow(int width, int height, int left, int top)
    {
        var box = Letterbox.In(new Vector2(width, height));

        Assert.Equal(Vector2.Zero, box.ToScreen(new Vector2(left, top)));
        Assert.Equal(Screen.Size, box.ToScreen(new Vector2(width - left, height - top)));
    }

    [Theory]
    [InlineData("--fast", "unknown option --fast")]
    [InlineData("--data-dir here there", "unknown option there")]
    [InlineData("--version --data-dir", "--data-dir needs a folder")]
    public void ABadCommandLineIsNamed(string line, string complaint) =>
        Assert.StartsWith(
            complaint,
            Assert.Throws<OptionException>(() => Options.Parse(line.Split(' '))).Message
        );
}
