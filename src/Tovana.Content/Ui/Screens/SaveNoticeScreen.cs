using Tovana.Engine.Widgets;
using Tovana.Game.Ui;

namespace Tovana.Content.Ui.Screens;

/// <summary>A strip at the top of every screen while progress cannot be saved. It lets every press through.</summary>
internal static class SaveNoticeScreen
{
    public static SaveNotice Build(SceneObject ui)
    {
        var root = ui.AddCanvas("SaveNotice", UiLayer.Notice);
        var box = root.AddImage(Frames.Glass, 1000, 150).At(0, Layout.TopRow - 150).Popping().Node;
        box.AddIcon("warning", 84).At(-430, 0);
        box.AddText("PROGRESS IS NOT BEING SAVED", TextStyles.Item, 820, 60).Tinted(Palette.Orange).At(45, 28);
        var place = box.AddText("", TextStyles.Caption, 820, 44).Tinted(Palette.Mist).At(45, -34);
        return root.Add(new SaveNotice { box = box, placeText = place });
    }
}
