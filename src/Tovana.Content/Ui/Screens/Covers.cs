/*
 * Builds the covers for loading, for changing stage and for entering a boss fight, each on its own
 * canvas, and returns the object that drives it. The loading cover is visible from the start,
 * while the images of the other two begin hidden and wait for their drivers.
 */
using Tovana.Engine.Widgets;
using Tovana.Game.Ui;

namespace Tovana.Content.Ui.Screens;

/// <summary>The screens that hide the arena while it is being set up.</summary>
internal static class Covers
{
    /// <summary>
    /// Shared by both covers that carry the logo, so it keeps its place when one gives way to the
    /// other.
    /// </summary>
    private const float LogoHeight = 200;

    public static LoadingManager Loading(SceneObject ui)
    {
        var root = ui.AddCanvas("Loading", UiLayer.Loading);
        AddBackdrop(root);
        root.AddImage(Artwork.Logo, Artwork.LogoSize).At(0, LogoHeight);
        root.AddText("SLOW TIME. STRIKE ONCE.", TextStyles.Item with { Tracking = 0.14f })
            .At(0, LogoHeight - 470);
        var bar = root.AddBar(Palette.Cyan, 760, 36, 0, -860);
        bar.Fill = 0;
        return new LoadingManager
        {
            panel = root,
            loadingContainer = bar.Node.Parent!.Get<Image>(),
            loadingBar = bar,
            loadingText = root.AddText("LOADING", TextStyles.Item.Left, 300).At(40, -795),
        };
    }

    public static StageTransfer Transfer(SceneObject ui)
    {
        var root = ui.AddCanvas("Transfer", UiLayer.Transition);
        return new StageTransfer
        {
            bgImage = AddBackdrop(root).Hidden(),
            titleImage = root.AddImage(Artwork.Logo, Artwork.LogoSize).At(0, LogoHeight).Hidden(),
        };
    }

    public static BossFightLoading BossFade(SceneObject ui) =>
        new() { bgImage = ui.AddCanvas("BossFade", UiLayer.Transition).AddDim(1).Hidden() };

    private static Image AddBackdrop(SceneObject root)
    {
        var backdrop = root.AddImage(Artwork.Backdrop, Screen.Size);
        // Stops clicks at the backdrop, or they could reach the screens beneath.
        backdrop.CatchesPointer = true;
        return backdrop;
    }
}
