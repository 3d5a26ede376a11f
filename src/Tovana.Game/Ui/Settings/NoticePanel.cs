using Tovana.Engine.Widgets;

namespace Tovana.Game.Ui.Settings;

/// <summary>A page to read and close.</summary>
public sealed class NoticePanel : Panel
{
    public required Button[] closeButtons;

    private Action? _onClosed;

    public void Show(Action onClosed)
    {
        _onClosed = onClosed;
        Show();
    }

    public override void Hide()
    {
        base.Hide();
        (var onClosed, _onClosed) = (_onClosed, null);
        onClosed?.Invoke();
    }

    protected override void OnCreate()
    {
        foreach (var button in closeButtons)
            button.Clicked += Hide;
    }
}
