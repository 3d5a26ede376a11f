using Tovana.Engine.Widgets;

namespace Tovana.Game.Ui.Hud;

/// <summary>A row with one icon for each enemy of the stage, struck off as they die.</summary>
public sealed class EnemyStatus : TovanaBehavior
{
    public required Func<SceneObject> enemyCountTemplate;

    private readonly List<EnemyCount> _enemyCounts = [];

    public void SetEnemyCount(int count)
    {
        Clear();
        for (var i = 0; i < count; i++)
            _enemyCounts.Add(Node.AddChild(enemyCountTemplate()).Get<EnemyCount>());
    }

    public void Clear()
    {
        foreach (var icon in _enemyCounts)
            icon.Node.Destroy();
        _enemyCounts.Clear();
    }

    public void AddEnemyDead() => _enemyCounts.Find(icon => !icon.isDead)?.SetDead();
}

/// <summary>One enemy's icon in the row.</summary>
public sealed class EnemyCount : Component
{
    public required Image countImage;
    public required Image deadImage;
    public bool isDead;

    public void SetDead()
    {
        isDead = true;
        deadImage.PopIn(fromScale: 2, 0.2f, Ease.OutCubic, realTime: true);
    }

    protected override void OnCreate()
    {
        countImage.Node.Active = true;
        deadImage.Node.Active = false;
    }
}
