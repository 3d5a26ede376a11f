/*
 * Steps each running tween once per Advance and drops those that have completed, been killed or
 * lost their owner.
 */
namespace Tovana.Engine.Tweens;

/// <summary>Advances a world's tweens.</summary>
public sealed class Tweener
{
    private readonly Roster<Tween> _tweens = new();

    public int Count => _tweens.Count;

    /// <summary>
    /// Only marks them as ended; they stay in Count until Advance removes them.
    /// </summary>
    public void KillAll(IDestructible owner)
    {
        foreach (var tween in _tweens)
            if (tween.Owner == owner)
                tween.Kill();
    }

    internal void Add(Tween tween) => _tweens.Add(tween);

    internal void Advance(Clock clock)
    {
        foreach (var tween in _tweens)
        {
            try
            {
                if (tween.IsRunning)
                    tween.Advance(clock);
            }
            catch (Exception failure)
            {
                // Ended here, a failing tween is logged once and the rest still advance.
                tween.Kill();
                Log.Error(failure);
            }
            if (!tween.IsRunning)
                _tweens.Remove(tween);
        }
    }
}
