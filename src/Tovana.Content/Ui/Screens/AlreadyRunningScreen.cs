using Tovana.Engine.Widgets;

namespace Tovana.Content.Ui.Screens;

/// <summary>What a second copy of the game shows before it ends: the first one goes on, and has the folder.</summary>
public static class AlreadyRunningScreen
{
    public const string Title = "ALREADY RUNNING";
    public const string Explanation =
        "Tovana is already open with this data folder. Only one copy plays from it at a time, so that neither "
        + "writes over the other's progress. This one closes now.";

    /// <summary>How many lines the folder's path may take: a long one is shown whole, the player's name in it too.</summary>
    public const int FolderLines = 3;

    /// <summary>A scene of its own, to be drawn in an empty world.</summary>
    public static SceneObject Build(string folder)
    {
        var root = new SceneObject("AlreadyRunning").AddCanvas("AlreadyRunning", UiLayer.Notice);
        root.AddWidget("Backdrop", new Image { Color = Palette.Night }, Screen.Width, Screen.Height);
        var card = root.AddCard(Title, 1000, 760).Node;
        card.AddIcon("warning", 120).At(0, 150);
        card.AddText(Explanation, TextStyles.Body, 860, 250).Tinted(Palette.Snow).At(0, -50);
        card.AddText(folder, TextStyles.Caption, 860, 44 * FolderLines).Tinted(Palette.Mist).At(0, -290);
        return root;
    }
}
