using Tovana.Engine.Graphics;

namespace Tovana.Engine.Slicing;

/// <summary>Marks the mesh on this object, or the first below it, as one that a <see cref="MeshCutter"/> may cut.</summary>
public sealed class MeshTarget : Component
{
    public MeshRenderer? Renderer => Node.FindInChildren<MeshRenderer>();
}
