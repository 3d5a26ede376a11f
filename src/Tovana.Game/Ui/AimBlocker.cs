using Tovana.Engine.Widgets;
using Tovana.Game.Player.Aim;

namespace Tovana.Game.Ui;

/// <summary>A press on the widget on this object belongs to the screen, and starts no aim.</summary>
public sealed class AimBlocker : Component
{
    protected override void OnStart() =>
        AimController.Instance.AddIgnoreAimObject(Node.FindInParents<Canvas>(), Node);
}
