/*
 * Borrows a pooled laser for each Direction that it finds, shoots it from tail to tip and gives it
 * the scaled damage. GenerateLasers runs at the start and on a revive, and returns the old loans
 * first, so that running it again leaves no doubles. Destruction returns the loans too.
 */
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Events;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Elements.Lasers;

namespace Tovana.Game.Elements.Traps;

/// <summary>Keeps a beam burning along every <see cref="Direction"/> below it, wherever those turn.</summary>
public sealed class RotateLasersTrap : ScaledTrap
{
    private readonly List<Loan<Laser>> _lasers = [];

    public override void UpdateDamage()
    {
        base.UpdateDamage();
        foreach (var laser in _lasers)
            laser.Item?.SetProperties(this, damage);
    }

    /// <summary>A revive has given the beams back to the pool.</summary>
    public void OnRevive(StartLevel startLevel)
    {
        if (startLevel.isRevive)
            GenerateLasers();
    }

    protected override void OnStart() => GenerateLasers();

    protected override void OnDestroy() => ReturnLasers();

    private void GenerateLasers()
    {
        ReturnLasers();
        foreach (var direction in Node.FindAllInChildren<Direction>())
        {
            var laser = LazyPooling.Instance.Get<Laser>();
            laser?.Shoot(direction.tail, direction.tip);
            _lasers.Add(new(laser));
        }
        // Comes after the loop because it reaches only the lasers already in the list.
        UpdateDamage();
    }

    private void ReturnLasers()
    {
        _lasers.ForEach(static laser => laser.Return());
        _lasers.Clear();
    }
}
