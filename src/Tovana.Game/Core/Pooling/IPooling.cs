namespace Tovana.Game.Core.Pooling;

/// <summary>A component whose object is reused. It alone knows whether it is in use.</summary>
public interface IPooling : IDestructible
{
    bool IsAvailable();

    void OnGetFromPool();

    void OnReturnToPool();
}
