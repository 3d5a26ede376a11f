using Raylib_cs;
using Tovana.Desktop.Gpu;
using Tovana.Engine.Graphics;

namespace Tovana.Desktop.Rendering;

/// <summary>Draws the meshes in view: solid ones with their outlines, then those that light shines through.</summary>
internal sealed class MeshPass : IPass
{
    /// <summary>Room for outlines and for the slant of the view.</summary>
    private const float CullMargin = 0.8f;
    private const float PartingWidth = 1.1f;

    /// <summary>
    /// Where a line over everything is drawn: the mesh first, unseen, to keep its shape clear, then the ink that
    /// parts the line from it, then the line. Each holds back the next.
    /// </summary>
    private const float MaskDepth = 0.001f;

    private const float InkDepth = 0.002f;
    private const float LineDepth = 0.003f;

    /// <summary>Where the mask of a line behind cover is drawn: behind everything, so that the line fails there.</summary>
    private const float FarMaskDepth = 0.9999f;

    private readonly MeshPainter _painter = new();
    private readonly List<(MeshRenderer Renderer, float Depth, int Order)> _visible = [];
    private readonly List<MeshRenderer> _linedThroughCover = [];

    /// <summary>What the lines and shapes drawn through cover leave whole.</summary>
    private readonly List<MeshRenderer> _foreground = [];

    public MeshPass() => LinesThroughCover = new CoverLines(this);

    public int MeshCount => _painter.MeshCount;

    /// <summary>
    /// The pass that draws the lines that show through cover, whole or only their covered part. It must follow every
    /// pass that tests depth, since it leaves the depth of the lines behind.
    /// </summary>
    public IPass LinesThroughCover { get; }

    public void Draw(Frame frame)
    {
        Gather(frame);
        _painter.Begin(frame);
        Rlgl.EnableDepthTest();

        // The scenery has most of the pixels and the figures most of the vertices, so the two can go side by side.
        _painter.UseBlend(Blend.Opaque);
        DrawSolids(Shading.Unlit);
        DrawSolids(Shading.Toon);

        var isShapeThroughCover = false;
        foreach (var (renderer, _, _) in _visible)
            if (renderer.Outline is { MaskTest: Outline.DepthTest.InTheOpen } outline)
            {
                DrawShapeThroughCover(renderer, outline);
                isShapeThroughCover = true;
            }
            else if (renderer.Outline is { FillWidth: > 0, FillTest: not Outline.DepthTest.InTheOpen })
                _linedThroughCover.Add(renderer);

        // A shape through cover lies over everything, and the foreground wins back the pixels in which it is seen.
        if (isShapeThroughCover)
            foreach (var renderer in _foreground)
            {
                _painter.Take(renderer);
                _painter.Fill(renderer.Material);
            }

        // Farthest first, so that each lies over what is behind it.
        Rlgl.DisableDepthMask();
        for (var i = _visible.Count - 1; i >= 0; i--)
        {
            var renderer = _visible[i].Renderer;
            if (renderer.Material.Shading is not (Shading.Translucent or Shading.Additive))
                continue;
            _painter.UseBlend(renderer.Material.Shading == Shading.Additive ? Blend.Additive : Blend.Alpha);
            _painter.Take(renderer);
            _painter.Fill(renderer.Material);
        }
        DrawAfterimages(frame);
        _visible.Clear();
    }

    public void Age(long frames) => _painter.Age(frames);

    public void Dispose() => _painter.Dispose();

    // Nearest first, so that what is covered is never shaded.
    private void DrawSolids(Shading shading)
    {
        foreach (var (renderer, _, _) in _visible)
            if (renderer.Material.Shading == shading)
                DrawSolid(renderer);
        SoftwareDriver.StartOnThePixels();
    }

    // An outline takes the place of the ink, unless it shows only behind cover. One over everything, or with its
    // shape, is drawn whole once the rest is there.
    private void DrawSolid(MeshRenderer renderer)
    {
        _painter.Take(renderer);
        _painter.Fill(renderer.Material);
        if (renderer.Outline is { FillWidth: > 0, FillTest: not Outline.DepthTest.BehindCover } outline)
        {
            if (outline is { FillTest: Outline.DepthTest.InTheOpen })
                DrawOutline(outline);
        }
        else if (renderer.Material is { Shading: Shading.Toon })
            _painter.Shell(Outline.InkWidth, Outline.InkColor);
    }

    // Ink parts a broad highlight from the body, or a red enemy outlined in red would be one blot.
    private void DrawOutline(Outline outline, bool isOverAll = false)
    {
        var isBroad = outline.FillWidth > 2 * PartingWidth;
        if (isBroad)
        {
            _painter.PinDepth(isOverAll ? InkDepth : null);
            _painter.Shell(PartingWidth, Outline.InkColor);
        }
        _painter.PinDepth(isOverAll ? LineDepth : null);
        _painter.Shell(outline.FillWidth + (isBroad ? 2 * PartingWidth : 0), outline.OutlineColor);
        _painter.PinDepth(null);
    }

    private void DrawLinesThroughCover(Frame frame)
    {
        if (_linedThroughCover.Count == 0)
            return;

        _painter.Begin(frame);
        _painter.UseBlend(Blend.Opaque);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();

        // Each kind of line fails where the foreground's shape lies: in front of a line over everything, behind one
        // that shows only where it is deeper than what is there.
        MaskForeground(MaskDepth);
        foreach (var renderer in _linedThroughCover)
            if (renderer.Outline is { FillTest: not Outline.DepthTest.BehindCover } outline)
                DrawLineOverAll(renderer, outline);
        if (_linedThroughCover.Exists(IsLinedBehindCover) && DepthRule.CanChoose)
        {
            MaskForeground(FarMaskDepth);
            foreach (var renderer in _linedThroughCover)
                if (renderer.Outline is { FillTest: Outline.DepthTest.BehindCover } hidden)
                    DrawLineBehindCover(renderer, hidden);
        }
        _linedThroughCover.Clear();
    }

    private static bool IsLinedBehindCover(MeshRenderer renderer) =>
        renderer.Outline is { FillTest: Outline.DepthTest.BehindCover };

    private void DrawLineOverAll(MeshRenderer renderer, Outline outline)
    {
        _painter.Take(renderer);
        Rlgl.ColorMask(false, false, false, false);
        _painter.PinDepth(MaskDepth);
        _painter.Mask();
        Rlgl.ColorMask(true, true, true, true);
        DrawOutline(outline, isOverAll: true);
    }

    /// <summary>Writes the shapes of the figures in the foreground at that depth, and nothing else.</summary>
    private void MaskForeground(float depth)
    {
        Rlgl.ColorMask(false, false, false, false);
        DepthRule.UseAlways();
        _painter.PinDepth(depth);
        foreach (var renderer in _foreground)
        {
            _painter.Take(renderer);
            _painter.Mask();
        }
        _painter.PinDepth(null);
        DepthRule.UseLessEqual();
        Rlgl.ColorMask(true, true, true, true);
    }

    // The mask sends the mesh's shape to the back, and the line then shows only where it is deeper than what is there:
    // behind cover, and not behind the mesh itself. A line broader than the ink is deeper than the ink that the mesh
    // wears in the open too, so the ink is laid again over it exactly where it was seen.
    private void DrawLineBehindCover(MeshRenderer renderer, Outline outline)
    {
        _painter.Take(renderer);
        Rlgl.ColorMask(false, false, false, false);
        DepthRule.UseAlways();
        _painter.PinDepth(FarMaskDepth);
        _painter.Mask();
        _painter.PinDepth(null);
        Rlgl.ColorMask(true, true, true, true);
        DepthRule.UseGreater();
        Rlgl.DisableDepthMask();
        _painter.Shell(outline.FillWidth, outline.OutlineColor);
        if (renderer.Material is { Shading: Shading.Toon })
        {
            DepthRule.UseEqual();
            _painter.Shell(Outline.InkWidth, Outline.InkColor);
        }
        Rlgl.EnableDepthMask();
        DepthRule.UseLessEqual();
    }

    // The shell goes over everything, and the mesh then wins back the pixels in which it is seen.
    private void DrawShapeThroughCover(MeshRenderer renderer, Outline outline)
    {
        _painter.Take(renderer);
        Rlgl.DisableDepthTest();
        _painter.Shell(outline.FillWidth, outline.OutlineColor);
        Rlgl.EnableDepthTest();
        _painter.Fill(renderer.Material);
    }

    /// <summary>Draws what the mesh pass put by for it.</summary>
    private sealed class CoverLines(MeshPass meshes) : IPass
    {
        public void Draw(Frame frame) => meshes.DrawLinesThroughCover(frame);

        public void Dispose() { }
    }

    private void DrawAfterimages(Frame frame)
    {
        foreach (var trail in frame.World.Scene.Active<AfterimageTrail>())
        foreach (var image in trail.Images)
        {
            var strength = trail.StrengthOf(image);
            if (strength <= 0 || !frame.Includes(trail.Node))
                continue;
            _painter.UseBlend(Blend.Additive);
            _painter.Take(image);
            _painter.Ghost(trail.Color.WithAlpha(trail.Color.A * strength));
        }
    }

    private void Gather(Frame frame)
    {
        _foreground.Clear();
        foreach (var figure in frame.World.Scene.Active<Foreground>())
            if (frame.Includes(figure.Node))
                GatherForeground(figure.Node, frame);

        if (frame.Subject is { } subject)
            GatherBelow(subject, frame);
        else
            foreach (var renderer in frame.World.Scene.Active<MeshRenderer>())
                Consider(renderer, frame);

        _visible.Sort(static (a, b) => (a.Depth, a.Order).CompareTo((b.Depth, b.Order)));
    }

    // A subject may stand outside the scene, where nothing counts as active.
    // Only what is solid: what light shines through lies over the lines anyway, or under them.
    private void GatherForeground(SceneObject node, Frame frame)
    {
        for (var i = 0; i < node.Components.Count; i++)
            if (
                node.Components[i] is MeshRenderer { Enabled: true } renderer
                && renderer.Material.Shading is Shading.Toon or Shading.Unlit
                && IsSeen(renderer, frame, out _)
            )
                _foreground.Add(renderer);
        for (var i = 0; i < node.Children.Count; i++)
            if (node.Children[i] is { Active: true, IsDestroyed: false } child)
                GatherForeground(child, frame);
    }

    private void GatherBelow(SceneObject node, Frame frame)
    {
        for (var i = 0; i < node.Components.Count; i++)
            if (node.Components[i] is MeshRenderer { Enabled: true } renderer)
                Consider(renderer, frame);
        for (var i = 0; i < node.Children.Count; i++)
            if (node.Children[i] is { Active: true, IsDestroyed: false } child)
                GatherBelow(child, frame);
    }

    private void Consider(MeshRenderer renderer, Frame frame)
    {
        if (IsSeen(renderer, frame, out var depth) && frame.Includes(renderer.Node))
            _visible.Add((renderer, depth, _visible.Count));
    }

    private static bool IsSeen(MeshRenderer renderer, Frame frame, out float depth)
    {
        depth = 0;
        if (renderer.Mesh.Indices.Length == 0)
            return false;

        var (center, reach) = Locate(renderer);
        depth = center.Z;
        return frame.Sees(center.XY, reach + new Vector2(CullMargin));
    }

    /// <summary>The middle of a mesh in the world, and how far it reaches to the side and up.</summary>
    private static (Vector3 Center, Vector2 Reach) Locate(MeshRenderer renderer)
    {
        var (bounds, m) = (renderer.Mesh.Bounds, renderer.MatrixOf(0));
        var half = bounds.Size / 2;
        var center = Vector3.Transform(bounds.Center, m);
        var reach =
            Vector2.Abs(new Vector2(m.M11, m.M12)) * half.X
            + Vector2.Abs(new Vector2(m.M21, m.M22)) * half.Y
            + Vector2.Abs(new Vector2(m.M31, m.M32)) * half.Z;
        if (renderer is not SkinnedMeshRenderer skinned)
            return (center, reach);

        // Limbs stray from their rest, and torn ones fly far.
        var stray = Vector2.Zero;
        for (var bone = 0; bone < skinned.Bones.Count; bone++)
            stray = Vector2.Max(stray, Vector2.Abs(skinned.Bones[bone].Position.XY - center.XY));
        return (center, stray + new Vector2(reach.Length()));
    }
}
