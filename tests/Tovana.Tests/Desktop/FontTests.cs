using Tovana.Content.Files;
using Tovana.Desktop.Rendering;
using Tovana.Engine.Widgets.Painting;

namespace Tovana.Tests.Desktop;

/// <summary>A player's folder is written in whatever letters its name has, as far as the font has them.</summary>
public sealed class FontTests
{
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
        var missing = names.Where(letter => !held.Contains(letter)).ToArray();
        Assert.True(missing.Length == 0, $"{script}: the font lacks {new string(missing)}");
        Assert.False(held.Contains('中'), "a character the font lacks is held");
    }

    [Fact]
    public void A_letter_the_atlas_lacks_is_asked_for_and_shown_as_the_replacement_until_it_is_baked()
    {
        var font = new Font(
            new Dictionary<char, Glyph> { ['J'] = Baked, ['?'] = Baked },
            Lozenge,
            "Joé".Contains
        );

        Assert.Equal(Baked, font['J']);
        Assert.Equal([Lozenge, Lozenge], new[] { font['é'], font['中'] });
        Assert.Equal(['é'], font.Wanted);

        var e = new Glyph(0.6f, default, default);
        font.Rebaked(new Dictionary<char, Glyph> { ['J'] = Baked, ['é'] = e }, Lozenge);
        Assert.Equal(e, font['é']);
        Assert.Empty(font.Wanted);
    }

    [Fact]
    public void The_measures_of_the_ascii_letters_are_those_of_the_atlas_at_start_and_every_other_letter_has_room()
    {
        var font = FontAtlas.Measures();
        var ascii = Enumerable.Range(' ', '~' - ' ' + 1).Select(code => font[(char)code].Advance).ToArray();
        Assert.All(ascii.Skip(1), advance => Assert.InRange(advance, 0.1f, 1));
        Assert.NotEqual(font['?'], font.Replacement);
        Assert.Equal(font.Replacement, font['é']);
        Assert.InRange(font.Replacement.Advance, 0.3f, 1);
    }
}
