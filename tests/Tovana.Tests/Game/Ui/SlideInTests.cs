/*
 * Opens each panel at three frame rates and samples the height of its moving node on every frame
 * for a second and a half, then compares the path with where it ends. Open clicks the panel in and
 * returns the node to follow, and the frame time is set before that so that the whole slide runs
 * at the tested rate.
 */
using Tovana.Game.Ui;
using Tovana.Game.Ui.Shops;
using Tovana.Playtest;
using static Tovana.Tests.Game.Ui.ScreenFixtures;

namespace Tovana.Tests.Game.Ui;

/// <summary>What slides in from off the screen settles into its place, and never stands well past it first.</summary>
public sealed class SlideInTests
{
    /// <summary>In the picture's units, of 1920: about 13 pixels of a 960-high window.</summary>
    private const float MostPast = 26;

    public static TheoryData<string, int> Panels =>
        [
            .. new[] { "Skins", "Weapons", "Tutorial" }.SelectMany(panel =>
                new[] { (panel, 30), (panel, 60), (panel, 144) }
            ),
        ];

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_panel_that_slides_in_passes_its_place_by_little(string panel, int framesPerSecond)
    {
        using var game = AtHome(panel == "Tutorial" ? null : new() { StageId = 10 });
        game.FrameTime = 1f / framesPerSecond;
        var slider = Open(game, panel);

        List<float> heights = [];
        for (var time = 0f; time < 1.5f; time += game.FrameTime)
        {
            game.Step();
            heights.Add(slider.Position.Y);
        }

        // The last sample counts as the resting place, so the slide must be over within the time
        // sampled. As it is one of the heights, the overshoot below cannot be negative.
        var resting = heights[^1];
        Assert.True(heights[0] < resting - 500, $"{panel} did not come from below");
        Assert.InRange(heights.Max() - resting, 0, MostPast);
    }

    private static SceneObject Open(Driver game, string panel)
    {
        if (panel == "Tutorial")
        {
            game.Click("Play");
            var box = Shown<TutorialPanel>().dialogueContainer.Node;
            game.Expect(() => box.IsActiveInScene, "the tutorial's box");
            return box;
        }

        game.Click(panel);
        return Shown<ShopPanel>().counter.container.Node;
    }
}
