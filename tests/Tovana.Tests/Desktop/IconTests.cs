/*
 * Keeps the committed Tovana.ico equal, byte for byte, to what the emblem paints, and checks a few
 * pixels of that emblem. On a mismatch the first test writes a fresh icon to the temporary folder
 * and fails with the place to copy it to.
 */
using System.Runtime.CompilerServices;
using Tovana.Desktop.Windowing;

namespace Tovana.Tests.Desktop;

public class IconTests
{
    /// <summary>
    /// The compiler fills in the path of the calling source file, so the icon is found in the
    /// source tree and not beside the test binaries.
    /// </summary>
    public static string CommittedIcon([CallerFilePath] string here = "") =>
        Path.GetFullPath(
            Path.Combine(Path.GetDirectoryName(here)!, "../../../src/Tovana.Desktop/Tovana.ico")
        );

    [Fact]
    public void TheProgramCarriesTheEmblemThatTheWindowShows()
    {
        var painted = IconFile.Of(Emblem.Sizes.Select(size => (size, Emblem.Paint(size))));
        if (File.Exists(CommittedIcon()) && File.ReadAllBytes(CommittedIcon()).SequenceEqual(painted))
            return;

        var fresh = Path.Combine(Path.GetTempPath(), "Tovana.ico");
        File.WriteAllBytes(fresh, painted);
        Assert.Fail($"{CommittedIcon()} is not what the emblem paints: copy {fresh} over it");
    }

    [Fact]
    public void TheEmblemIsRoundAndCutAcross()
    {
        const int Size = 64;
        var pixels = Emblem.Paint(Size);
        byte Alpha(int x, int y) => pixels[(y * Size + x) * 4 + 3];
        (byte R, byte G, byte B) Rgb(int x, int y) =>
            (pixels[(y * Size + x) * 4], pixels[(y * Size + x) * 4 + 1], pixels[(y * Size + x) * 4 + 2]);

        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(0, Alpha(Size - 1, 0));
        Assert.Equal(255, Alpha(16, 20));
        Assert.True(Rgb(16, 20).B > Rgb(16, 20).R, "the moon is dark blue");
        Assert.Equal((255, 255, 255), Rgb(Size / 2, Size / 2));
        // The point (8, 55) lies about 33 pixels from the centre (32, 32), outside any circle that
        // fits the picture, so only the cut can colour it.
        Assert.True(Alpha(8, Size - 9) > 128, "the cut reaches past the moon");
    }
}
