/*
 * Spoils the text of a real boss file with one replacement per case, and checks that reading it
 * throws with the path and a number ahead of the expected complaint.
 */
using Tovana.Content.Bosses;
using Tovana.Content.Files;

namespace Tovana.Tests.Content;

public class BossProfileTests
{
    [Theory]
    [InlineData("- { id: 2, name: laser", "- { id: 1, name: laser", "another attack has the id 1")]
    [InlineData("- { id: 2, damage", "- { id: 3, damage", "can only retune")]
    [InlineData("kind: laser", "kind: spin", "is missing")]
    [InlineData("bounces: 4", "bounce: 4", "there is no \"bounce\": did you mean \"bounces\"?")]
    public void A_mistake_in_a_boss_file_is_refused_with_its_place(
        string right,
        string wrong,
        string complaint
    )
    {
        // Replace changes nothing when the fragment is not found, so each one must match the
        // file's spelling and spacing exactly.
        var text = ContentFiles.Text("bosses/varok.yaml").Replace(right, wrong, StringComparison.Ordinal);

        var refusal = Assert.Throws<ContentException>(() =>
            BossProfiles.Read("varok", Yaml.Parse("bosses/varok.yaml", text))
        );

        Assert.Matches(@"^content/bosses/varok\.yaml:\d+: ", refusal.Message);
        Assert.Contains(complaint, refusal.Message, StringComparison.Ordinal);
    }
}
