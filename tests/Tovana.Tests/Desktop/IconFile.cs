namespace Tovana.Tests.Desktop;

/// <summary>Writes and reads the Windows icon format: square pictures of 32 bits a pixel, stored as bitmaps.</summary>
public static class IconFile
{
    private const int DirectorySize = 6;
    private const int EntrySize = 16;
    private const int BitmapHeaderSize = 40;

    /// <param name="pictures">Rows from the top, red, green, blue and alpha, not premultiplied.</param>
    public static byte[] Of(IEnumerable<(int Size, byte[] Pixels)> pictures)
    {
        var images = pictures.Select(picture => Bitmap(picture.Size, picture.Pixels)).ToList();
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)images.Count);
        var offset = DirectorySize + EntrySize * images.Count;
        foreach (var (size, bitmap) in images)
        {
            writer.Write((byte)(size % 256));
            writer.Write((byte)(size % 256));
            writer.Write((ushort)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(bitmap.Length);
            writer.Write(offset);
            offset += bitmap.Length;
        }
        foreach (var (_, bitmap) in images)
            writer.Write(bitmap);
        return file.ToArray();
    }

    /// <summary>The stored images, in the order of the file's directory.</summary>
    public static List<byte[]> Images(byte[] file)
    {
        var count = BitConverter.ToUInt16(file, 4);
        return
        [
            .. Enumerable
                .Range(0, count)
                .Select(i => DirectorySize + EntrySize * i)
                .Select(entry =>
                    file.AsSpan(BitConverter.ToInt32(file, entry + 12), BitConverter.ToInt32(file, entry + 8))
                        .ToArray()
                ),
        ];
    }

    // Bottom-up rows of blue, green, red and alpha, then a mask of one bit a pixel for systems that ignore alpha.
    private static (int Size, byte[] Bitmap) Bitmap(int size, byte[] pixels)
    {
        var maskRow = (size + 31) / 32 * 4;
        using var image = new MemoryStream();
        using var writer = new BinaryWriter(image);
        writer.Write(BitmapHeaderSize);
        writer.Write(size);
        writer.Write(size * 2);
        writer.Write((ushort)1);
        writer.Write((ushort)32);
        writer.Write(0);
        writer.Write(size * size * 4 + maskRow * size);
        writer.Write(new byte[16]);
        for (var y = size - 1; y >= 0; y--)
        for (var x = 0; x < size; x++)
        {
            var at = (y * size + x) * 4;
            writer.Write([pixels[at + 2], pixels[at + 1], pixels[at], pixels[at + 3]]);
        }
        for (var y = size - 1; y >= 0; y--)
        {
            var row = new byte[maskRow];
            for (var x = 0; x < size; x++)
                if (pixels[(y * size + x) * 4 + 3] == 0)
                    row[x / 8] |= (byte)(0x80 >> (x % 8));
            writer.Write(row);
        }
        return (size, image.ToArray());
    }
}
