/*
 * Keeps a star's state and its lit image in step, and applies the state again at the start.
 */
using Tovana.Engine.Widgets;

namespace Tovana.Game.Ui.Endings;

/// <summary>One star of the rating.</summary>
public sealed class StarButton : Component
{
    public bool enable;
    public int star;
    public required Image on;

    public void SetEnable(bool value) => on.Node.Active = enable = value;

    protected override void OnStart() => SetEnable(enable);
}
