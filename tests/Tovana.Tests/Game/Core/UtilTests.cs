/*
 * Pins down how Util spreads a fan of shots and how it draws entries that differ from each other.
 */
namespace Tovana.Tests.Game.Core;

public class UtilTests
{
    [Theory]
    [InlineData(0, 3, -45)]
    [InlineData(1, 3, 0)]
    [InlineData(2, 3, 45)]
    [InlineData(0, 1, 0)]
    public void AFanOfShotsIsCentredOnItsAim(int index, int amount, float degrees)
    {
        // The aim is 3 long, yet the shot must come out with length 1.
        var shot = Util.GetSpreadShotDirection(new(3, 0), index, amount, 90);

        Assert.Equal(degrees, float.RadiansToDegrees(MathF.Atan2(shot.Y, shot.X)), 0.01f);
        Assert.Equal(1, shot.Length(), 0.001f);
    }

    [Fact]
    public void ADrawEndsWhenTooFewEntriesDiffer()
    {
        using var world = new World(1);

        // Three are asked for but only two differ; sorting keeps the order of the draw out of the
        // check.
        Assert.Equal(["a", "b"], Util.GetSubArrayBySlot(3, ["a", "b", "a", "b"]).Order());
    }
}
