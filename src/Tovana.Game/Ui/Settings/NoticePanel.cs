using Tovana.Engine.Widgets;

namespace Tovana.Game.Ui.Settings;

/// <summary>A page to read and close.</summary>
public sealed class NoticePanel : Panel
{
    public required Button closeButton;

    protected override void OnCreate() => closeButton.Clicked += Hide;
}
