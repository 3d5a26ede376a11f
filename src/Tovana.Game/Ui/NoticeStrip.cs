using Tovana.Engine.Widgets;

namespace Tovana.Game.Ui;

/// <summary>
/// Tells the player what has gone wrong around the game: each notice once, for some seconds that count only while
/// nothing covers it, and otherwise, for as long as it lasts, that progress is not being saved and where the game
/// tried.
/// </summary>
public sealed class NoticeStrip : TovanaBehavior
{
    /// <summary>Real seconds that a notice stays in sight: long enough to be read twice.</summary>
    public const float ShownFor = 6;

    public const string NotSavedTitle = "PROGRESS IS NOT BEING SAVED";
    public const string ToldMessage = "The player is told";

    public required Canvas canvas;
    public required SceneObject box;
    public required Label titleText;
    public required Label detailText;

    private Notice? _shown;
    private float _seenFor;

    protected override void OnCreate() => Show();

    protected override void OnLateUpdate()
    {
        if (_shown is null && Vars.var_Notices.Value is [var next, .. var rest] && !IsCovered)
        {
            (_shown, _seenFor) = (next, 0);
            Vars.var_Notices.Value = [.. rest];
            Log.Info($"{ToldMessage}: {next.Title}: {next.Detail}");
        }
        else if (_shown is not null && !IsCovered && (_seenFor += Clock.RealDelta) >= ShownFor)
            _shown = null;
        Show();
    }

    /// <summary>Whether a screen above it stands in the way, as the loading screen or a full-screen card.</summary>
    private bool IsCovered
    {
        get
        {
            foreach (var other in World.Current.Scene.Active<Canvas>())
                if (
                    other.Order > canvas.Order
                    && other.Node.FindAllInChildren<Image>().Any(image => image.IsActive && image.Color.A > 0)
                )
                    return true;
            return false;
        }
    }

    private void Show()
    {
        var folder = Vars.var_CannotSaveIn.Value;
        var (title, detail) = _shown is { } notice
            ? (notice.Title, notice.Detail)
            : (NotSavedTitle, $"TRIED: {FolderText.Readable(folder)}");
        if (titleText.Text != title)
            titleText.Text = title;
        if (detailText.Text != detail)
            detailText.Text = detail;
        box.Active = _shown is not null || folder != "";
    }
}
