using Tovana.Engine.Widgets;
using Tovana.Game.Ui;

namespace Tovana.Content.Ui.Screens;

/// <summary>
/// A strip over the banner for what the player must be told, where it hides nothing of the fight. It lets every
/// press through.
/// </summary>
internal static class NoticeScreen
{
    private static readonly Sprite Frame = Frames.CardIn(Palette.Orange);

    public static NoticeStrip Build(SceneObject ui)
    {
        var root = ui.AddCanvas("Notice", UiLayer.Notice);
        var box = root.AddImage(Frame, 1010, 136)
            .At(0, (Layout.Bottom - Screen.Height / 2) / 2)
            .Popping()
            .Node;
        box.AddIcon("warning", 84).At(-430, 0);
        var title = box.AddText("", TextStyles.Item, 820, 60).Tinted(Palette.Orange).At(45, 24);
        var detail = box.AddText("", TextStyles.Caption, 820, 44).Tinted(Palette.Mist).At(45, -32);
        return root.Add(
            new NoticeStrip
            {
                canvas = root.Get<Canvas>(),
                box = box,
                titleText = title,
                detailText = detail,
            }
        );
    }
}
