using Tovana.Engine.Graphics;

namespace Tovana.Game.Player.Gear;

/// <summary>A part of the hero's model that a skin shows or hides.</summary>
public abstract class HeroProp : TovanaBehavior
{
    public required MeshRenderer meshRenderer;

    /// <summary>Takes a copy, so that a flash on one model does not show on another.</summary>
    public virtual void SetMaterial(Material? mat)
    {
        if (mat is not null)
            meshRenderer.Material = mat with { };
    }

    public void SetActive(bool val) => transform.Active = val;
}

/// <summary>A crest, a horn or the like, which keeps its own material.</summary>
public sealed class HeroDecor : HeroProp
{
    public required DecorType decorType;

    public Material GetMaterial() => meshRenderer.Material;
}

/// <summary>One of the hero's heads.</summary>
public class HeroHead : HeroProp
{
    public required HeadType headType;

    public virtual Material[] GetMaterials() => [meshRenderer.Material];
}

/// <summary>The helmet, whose face guard is a second mesh.</summary>
public sealed class IronLordHead : HeroHead
{
    public required MeshRenderer guardRenderer;

    public override void SetMaterial(Material? mat)
    {
        base.SetMaterial(mat);
        if (mat is not null)
            guardRenderer.Material = mat with { };
    }

    public override Material[] GetMaterials() => [meshRenderer.Material, guardRenderer.Material];
}
