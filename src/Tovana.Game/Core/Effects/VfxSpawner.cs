namespace Tovana.Game.Core.Effects;

/// <summary>Plays effects once, far out of sight, so that the first fight finds them ready in the pool.</summary>
public sealed class VfxSpawner : TovanaBehavior
{
    public required VfxType[] spawnVfxTypes;
    public Vector3 spawnPos = new(10000, 10000, 0);

    public void SpawnVfx()
    {
        foreach (var type in spawnVfxTypes)
            VfxManager.Instance.Play(type, spawnPos);
    }
}
