using Tovana.Engine.Slicing;

namespace Tovana.Game.Elements.Cutting;

/// <summary>Something that the blade can cut in two.</summary>
public interface ICuttable
{
    bool IsReadyToCut();

    MeshTarget GetCutTarget();

    /// <summary>The cut has been made, or tried in vain.</summary>
    void OnCut(Vector3 cutPos);
}

/// <summary>A part, such as a shield or a weapon, that can be cut once.</summary>
public sealed class Cuttable : TovanaBehavior, ICuttable
{
    private MeshTarget _meshTarget = null!;
    private bool _isReady = true;

    public bool IsReadyToCut() => _isReady;

    public MeshTarget GetCutTarget() => _meshTarget;

    public void OnCut(Vector3 cutPos) => _isReady = false;

    protected override void OnCreate() => _meshTarget = Node.Find<MeshTarget>() ?? Node.Add(new MeshTarget());
}
