using Tovana.Engine.Widgets;

namespace Tovana.Game.Ui;

/// <summary>Tells the player, while it lasts, that progress is not being saved, and where the game tried.</summary>
public sealed class SaveNotice : TovanaBehavior
{
    public required SceneObject box;
    public required Label placeText;

    protected override void OnCreate()
    {
        Show(Vars.var_CannotSaveIn.Value);
        Node.On(Vars.var_CannotSaveIn.Changed, Show);
    }

    private void Show(string folder)
    {
        placeText.Text = $"TRIED: {FolderText.Readable(folder)}";
        box.Active = folder != "";
    }
}
