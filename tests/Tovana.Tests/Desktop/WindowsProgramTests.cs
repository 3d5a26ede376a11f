namespace Tovana.Tests.Desktop;

/// <summary>Reads the published Windows program, which CI builds and names in <see cref="Variable"/>.</summary>
public class WindowsProgramTests
{
    public const string Variable = "TOVANA_WINDOWS_PROGRAM";

    [Fact]
    public void ItIsAWindowWithTheGamesIcon()
    {
        var path = Environment.GetEnvironmentVariable(Variable);
        Assert.SkipWhen(string.IsNullOrEmpty(path), $"{Variable} names no published Tovana.exe");

        var program = PortableExecutable.Read(path);
        Assert.Equal(PortableExecutable.WindowsGui, program.Subsystem);

        var group = Assert
            .Single(program.Resources, each => each.Key.Type == PortableExecutable.IconGroupType)
            .Value;
        var images = PortableExecutable
            .IconsOf(group)
            .Select(id => program.Resources[(PortableExecutable.IconType, id)]);
        Assert.Equal(IconFile.Images(File.ReadAllBytes(IconTests.CommittedIcon())), images);
    }
}
