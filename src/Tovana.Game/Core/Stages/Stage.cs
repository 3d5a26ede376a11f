using Tovana.Engine.Cameras;

namespace Tovana.Game.Core.Stages;

/// <summary>An arena with its hero and enemies. It is won when no enemy is left.</summary>
public class Stage : Component
{
    public required int id;

    /// <summary>The room inside the outer walls.</summary>
    public required Bounds arena;

    /// <summary>What the camera may show.</summary>
    public Confiner confiner { get; private set; } = null!;

    /// <summary>The arena with as much of its outer walls as is painted: a view that reaches past it shows the dark.</summary>
    public Bounds Painted { get; set; }

    public virtual bool HasPopUp() => false;

    public virtual void ShowPopUp() { }

    public virtual bool IsWin() =>
        StageManager.Instance.currentEnemies?.TrueForAll(enemy => !enemy.IsAlive()) ?? false;

    protected override void OnCreate() => confiner = Node.GetInChildren<Confiner>();
}

/// <summary>Marks the object under which a stage keeps what moves.</summary>
public sealed class DynamicObjects : Component;
