namespace Tovana.Game.Core.Places;

/// <summary>Something that stands on a shattering platform, and feels it shake and break.</summary>
public interface IShatteringAttachment : IDestructible
{
    void OnShake(float breakForce, Vector3 breakPosition);

    void OnShattering(float breakForce, Vector3 breakPosition);
}
