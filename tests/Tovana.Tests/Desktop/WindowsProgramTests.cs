/*
 * Checks the icon, subsystem, version strings and manifest of a published Tovana.exe through
 * PortableExecutable. The path comes from an environment variable, and without it the tests are
 * skipped.
 */
using System.Text;
using System.Xml.Linq;

namespace Tovana.Tests.Desktop;

/// <summary>Reads the published Windows program, which CI builds and names in <see cref="Variable"/>.</summary>
public class WindowsProgramTests
{
    public const string Variable = "TOVANA_WINDOWS_PROGRAM";

    [Fact]
    public void ItIsAWindowWithTheGamesIcon()
    {
        var program = Published();
        Assert.Equal(PortableExecutable.WindowsGui, program.Subsystem);

        // Single also demands that the program has just one icon group.
        var group = Assert
            .Single(program.Resources, each => each.Key.Type == PortableExecutable.IconGroupType)
            .Value;
        var images = PortableExecutable
            .IconsOf(group)
            .Select(id => program.Resources[(PortableExecutable.IconType, id)]);
        // The pictures must match the committed icon byte for byte and in the same order.
        Assert.Equal(IconFile.Images(File.ReadAllBytes(IconTests.CommittedIcon())), images);
    }

    [Fact]
    public void ItGoesByItsOwnNames()
    {
        var program = Published();

        // The strings of the version information stand at even places, so the whole of it reads as UTF-16.
        var version = Encoding.Unicode.GetString(Resource(program, PortableExecutable.VersionType));
        Assert.Contains("OriginalFilename\0Tovana.exe\0", version, StringComparison.Ordinal);
        // Values start at multiples of four bytes. After a six-byte header, ProductName and its
        // null end at byte 30, so a second null pads it to 32; OriginalFilename ends at 40 and
        // needs none.
        Assert.Contains("ProductName\0\0Tovana\0", version, StringComparison.Ordinal);

        var manifest = XDocument.Parse(
            Encoding.UTF8.GetString(Resource(program, PortableExecutable.ManifestType))
        );
        // Matching on the local name leaves the manifest's XML namespace out of it.
        var identity = manifest.Descendants().Single(element => element.Name.LocalName == "assemblyIdentity");
        Assert.Equal("Tovana", identity.Attribute("name")?.Value);
    }

    private static PortableExecutable Published()
    {
        var path = Environment.GetEnvironmentVariable(Variable);
        Assert.SkipWhen(string.IsNullOrEmpty(path), $"{Variable} names no published Tovana.exe");
        return PortableExecutable.Read(path);
    }

    private static byte[] Resource(PortableExecutable program, uint type) =>
        Assert.Single(program.Resources, each => each.Key.Type == type).Value;
}
