/*
 * Checks how a game font finds a glyph for any letter, from the shipped font file to the fonts of
 * the system. The tests read the character set straight from font bytes, drive a Font through a
 * miss and a rebake, search a temporary folder through SystemFonts, and look up the measures of
 * the atlas. Expected character sets come from the shipped Play-Bold.ttf itself, so the file
 * readers are compared with each other rather than with a fixed list. Tests that write to disk
 * delete what they wrote in a finally block.
 */
using Tovana.Content.Files;
using Tovana.Desktop.Rendering;
using Tovana.Engine.Widgets.Painting;

namespace Tovana.Tests.Desktop;

/// <summary>A player's folder is written in whatever letters its name has, as far as the font has them.</summary>
public sealed class FontTests
{
    /// <summary>
    /// The glyphs here differ only in their first number, 0.5, 0.4 and later 0.6, which is enough
    /// for an equality check to tell which one the font returned.
    /// </summary>
    private static readonly Glyph Baked = new(0.5f, default, default);
    private static readonly Glyph Lozenge = new(0.4f, default, default);

    [Theory]
    [InlineData("Latin-1", "José Müller Ærø Straße Françoise Nuñez Ørsted")]
    [InlineData("Latin Extended-A", "Łódź Kraków Dvořák İstanbul Şişli Őrség Ĳssel Œuvre")]
    [InlineData("Greek", "Ωμέγα Αθήνα Ελληνικά ΣΦΧΨ")]
    [InlineData("Cyrillic", "Жук Москва Київ Ўзбек Ѓорѓија ЁЯ")]
    public void The_shipped_font_holds_the_letters_of_every_folder_name_of_these_scripts(
        string script,
        string names
    )
    {
        var held = FontFile.CharactersOf(ContentFiles.Bytes("fonts/Play-Bold.ttf"));
        // Collecting the missing letters, rather than stopping at the first, lets the failure
        // message list them all.
        var missing = names.Where(letter => !held.Contains(letter)).ToArray();
        Assert.True(missing.Length == 0, $"{script}: the font lacks {new string(missing)}");
        // Without this check, a reader that claimed to hold every character would pass all the
        // rows above.
        Assert.False(held.Contains('中'), "a character the font lacks is held");
    }

    [Fact]
    public void A_letter_the_atlas_lacks_is_asked_for_and_shown_as_the_replacement_until_it_is_baked()
    {
        // The last argument tells which characters could be baked at all: here J, o and é, of
        // which only J has a glyph so far.
        var font = new Font(
            new Dictionary<int, Glyph> { ['J'] = Baked, ['?'] = Baked },
            Lozenge,
            character => "Joé".Contains((char)character)
        );

        Assert.Equal(Baked, font['J']);
        // Both letters come back as the lozenge, but only é passes the predicate, so it alone ends
        // up in Wanted. Asking again for 中 could never bring a glyph.
        Assert.Equal([Lozenge, Lozenge], new[] { font['é'], font['中'] });
        Assert.Equal(['é'], font.Wanted.Select(character => (char)character));

        var e = new Glyph(0.6f, default, default);
        // The new set holds é, so the lookup now finds it and the request is settled.
        font.Rebaked(new Dictionary<int, Glyph> { ['J'] = Baked, ['é'] = e }, Lozenge);
        Assert.Equal(e, font['é']);
        Assert.Empty(font.Wanted);
    }

    [Fact]
    public void A_letter_the_game_font_lacks_is_found_in_a_font_of_the_system_read_only_when_it_is_needed()
    {
        var folder = Directory.CreateTempSubdirectory("tovana-fonts").FullName;
        try
        {
            var ours = ContentFiles.Bytes("fonts/Play-Bold.ttf");
            // The same bytes go under two names, so only the file name can make the bold one win.
            // The three-byte file and the text file must be passed over without an exception.
            File.WriteAllBytes(Path.Combine(folder, "Plain-Regular.ttf"), ours);
            File.WriteAllBytes(Path.Combine(folder, "Plain-Bold.ttf"), ours);
            File.WriteAllBytes(Path.Combine(folder, "Broken-Bold.ttf"), [1, 2, 3]);
            File.WriteAllText(Path.Combine(folder, "notes.txt"), "not a font");
            var fonts = new SystemFonts(Directory.GetFiles(folder));

            Assert.Equal(Path.Combine(folder, "Plain-Bold.ttf"), fonts.Holding('Ж'));
            Assert.Null(fonts.Holding('中'));
            // This code point lies above 0xFFFF, so it fits no single char and has to be passed as
            // an int.
            Assert.Null(fonts.Holding(0x1F600));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_font_file_on_disk_is_read_for_the_same_letters_as_in_memory_and_a_collection_as_its_first_font()
    {
        var ours = ContentFiles.Bytes("fonts/Play-Bold.ttf");
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, ours);
            Assert.Equal(FontFile.CharactersOf(ours).Order(), FontFile.CharactersIn(path).Order());

            // A collection of one: its header, then the font's directory and tables, each moved by the header.
            var tables = System.Buffers.Binary.BinaryPrimitives.ReadUInt16BigEndian(ours.AsSpan(4));
            // The sixteen bytes in front are a twelve-byte collection header and one four-byte
            // offset, the place of the only font.
            var collection = new byte[16 + ours.Length];
            "ttcf"u8.CopyTo(collection);
            // The fields are big-endian: byte 5 makes the version 1.0, byte 11 the font count 1,
            // and byte 15 the offset 16, where the font is copied.
            collection[5] = 1;
            collection[11] = 1;
            collection[15] = 16;
            ours.CopyTo(collection, 16);
            for (var table = 0; table < tables; table++)
            {
                // Past the collection header come the font's own twelve-byte header and
                // sixteen-byte table records, each with its offset at byte 8. For table 0 that is
                // 16 + 12 + 0 + 8 = 36.
                var at = 16 + 12 + 16 * table + 8;
                var offset = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(
                    collection.AsSpan(at)
                );
                // Table offsets count from the start of the file, not of the font, so each must
                // grow by the sixteen bytes put in front.
                System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(
                    collection.AsSpan(at),
                    offset + 16
                );
            }
            File.WriteAllBytes(path, collection);

            Assert.Equal(FontFile.CharactersOf(ours).Order(), FontFile.CharactersIn(path).Order());
            Assert.Equal(
                FontFile.CharactersOf(ours).Order(),
                FontFile.CharactersOf(FontFile.Single(collection)).Order()
            );
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void The_measures_of_the_ascii_letters_are_those_of_the_atlas_at_start_and_every_other_letter_has_room()
    {
        var font = FontAtlas.Measures();
        var ascii = Enumerable.Range(' ', '~' - ' ' + 1).Select(code => font[(char)code].Advance).ToArray();
        // The space is skipped because the range is meant for letters that leave a mark.
        Assert.All(ascii.Skip(1), advance => Assert.InRange(advance, 0.1f, 1));
        Assert.NotEqual(font['?'], font.Replacement);
        Assert.Equal(font.Replacement, font[0x1F600]);
        Assert.Equal(font.Replacement, font['é']);
        Assert.InRange(font.Replacement.Advance, 0.3f, 1);
    }
}
