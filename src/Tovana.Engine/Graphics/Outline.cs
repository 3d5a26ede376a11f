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

    /// <summary>The width of the shell that is drawn.</summary>
    public float FillWidth => OutlineMode == Mode.SilhouetteOnly ? 0 : OutlineWidth;

    /// <summary>Whether the line shows where nothing covers the mesh.</summary>
    public bool ShowsInTheOpen => OutlineMode is not (Mode.OutlineHidden or Mode.SilhouetteOnly);

    /// <summary>Whether the line shows through whatever covers the mesh.</summary>
    public bool ShowsThroughCover => OutlineMode is not Mode.OutlineVisible;

    /// <summary>Whether the covered part of the mesh shows through as a flat shape, and not only the line around it.</summary>
    public bool ShowsShapeThroughCover => OutlineMode is not (Mode.OutlineAll or Mode.OutlineVisible);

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
