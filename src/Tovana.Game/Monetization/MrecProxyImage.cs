using Tovana.Engine.Widgets;

namespace Tovana.Game.Monetization;

/// <summary>Shows the medium rectangle over the widget on its object for as long as that is active.</summary>
public sealed class MrecProxyImage : Component, IMrecRoom
{
    private static readonly Vector2 LargestSize = new(600, 500);

    public void ReplicateSizeAndPosition()
    {
        var box = Node.Get<Widget>().ScreenBox;
        var fit = box.Size / LargestSize;
        var size = LargestSize * Math.Min(1, Math.Min(fit.X, fit.Y));
        var corner = box.Center - size / 2;
        ApplovinMaxUtils.UpdateMrec(size.X, size.Y, corner.X, corner.Y);
    }

    protected override void OnCreate() => Node.Get<Widget>().Color = default;

    protected override void OnEnable()
    {
        ApplovinMaxUtils.ShowMrec();
        ReplicateSizeAndPosition();
    }

    protected override void OnDisable() => ApplovinMaxUtils.HideMrec();
}
