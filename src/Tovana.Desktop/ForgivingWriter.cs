using System.Text;

namespace Tovana.Desktop;

/// <summary>A console stream that drops what it cannot print, as when it is closed or its disk is full.</summary>
internal sealed class ForgivingWriter(TextWriter stream) : TextWriter
{
    public override Encoding Encoding => stream.Encoding;

    public override void Write(char value) => Try(() => stream.Write(value));

    public override void Write(string? value) => Try(() => stream.Write(value));

    public override void WriteLine(string? value) => Try(() => stream.WriteLine(value));

    public override void Flush() => Try(stream.Flush);

    private static void Try(Action print)
    {
        try
        {
            print();
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            // A closed stream answers as a refused right: nobody reads it, and there is nobody to tell.
        }
    }
}
