namespace Tovana.Engine.Graphics;

/// <summary>
/// A line around some meshes, in place of the thin ink that every toon mesh has. It is a shell pushed out
/// along the smoothed normals.
/// </summary>
public abstract class Outline : Component
{
    /// <summary>The width and colour of plain ink.</summary>
    public const float InkWidth = 0.5f;

    public static readonly Color InkColor = Color.Hex(0x070814);

    /// <summary>What is outlined; left empty, the renderers on the object itself.</summary>
    public MeshRenderer[] renderers = [];

    public enum Mode
    {
        OutlineAll,
        OutlineVisible,
        OutlineHidden,
        OutlineAndSilhouette,
        SilhouetteOnly,
    }

    public Mode OutlineMode { get; set; }
    public Color OutlineColor { get; set; } = Color.White;
    public float OutlineWidth { get; set; } = InkWidth;

    /// <summary>
    /// Two passes draw an outline: a mask of the mesh's shape, then the shell, which shows only outside the mask.
    /// Each is drawn with its own depth test.
    /// </summary>
    public enum DepthTest
    {
        /// <summary>Where nothing covers it.</summary>
        InTheOpen,

        /// <summary>Only where something covers it.</summary>
        BehindCover,

        /// <summary>Over everything.</summary>
        Always,
    }

    /// <summary>The width of the shell that is drawn.</summary>
    public float FillWidth => OutlineMode == Mode.SilhouetteOnly ? 0 : OutlineWidth;

    /// <summary>
    /// Whether the mask takes the whole shape, or only the part in the open: then the covered part shows through
    /// as a flat shape in the shell's colour.
    /// </summary>
    public DepthTest MaskTest =>
        OutlineMode is Mode.OutlineAndSilhouette or Mode.SilhouetteOnly
            ? DepthTest.InTheOpen
            : DepthTest.Always;

    public DepthTest FillTest =>
        OutlineMode switch
        {
            Mode.OutlineVisible => DepthTest.InTheOpen,
            Mode.OutlineHidden or Mode.SilhouetteOnly => DepthTest.BehindCover,
            _ => DepthTest.Always,
        };

    protected override void OnCreate()
    {
        if (renderers.Length == 0)
            renderers = [.. Node.FindAll<MeshRenderer>()];
        if (renderers.Length == 0)
            throw new InvalidOperationException("Renderers not detect");
    }

    protected override void OnEnable()
    {
        foreach (var renderer in renderers)
            renderer.Outline = this;
    }

    protected override void OnDisable()
    {
        foreach (var renderer in renderers)
            if (renderer.Outline == this)
                renderer.Outline = null;
    }
}

/// <summary>The outline of plain meshes.</summary>
public sealed class MeshOutline : Outline;

/// <summary>The outline of skinned meshes.</summary>
public sealed class SkinnedMeshOutline : Outline;
