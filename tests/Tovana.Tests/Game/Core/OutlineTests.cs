/*
 * Checks the outlines drawn around fighters: the smoothed normals their shell grows along, the
 * depth tests of each mode, and the highlight put on a target. The first tests look at a mesh and
 * an outline alone, one plays an arena through a Driver, and the last drives an OutlineController
 * on a hand-built enemy.
 */
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Game.Core.Looks;
using Tovana.Playtest;

namespace Tovana.Tests.Game.Core;

public class OutlineTests
{
    /// <summary>
    /// Shared by the tests and never changed, as SmoothMeshManager keeps its normals by mesh.
    /// </summary>
    private static readonly Mesh Cube = MeshBuilder.Make(mesh => mesh.Box(2, 2, 2));

    [Fact]
    public void ACubesShellGrowsAlongItsDiagonals()
    {
        // At the corner (1, 1, 1) the three face normals average to the direction of the corner
        // itself, so position and normal point the same way. Unsmoothed face normals would tear
        // the shell open at the edges.
        var normals = SmoothMeshManager.CreateOrGet(Cube);

        Assert.Same(normals, SmoothMeshManager.CreateOrGet(Cube));
        Assert.All(
            Cube.Vertices,
            (vertex, i) => Assert.InRange(vertex.Position.AngleTo(normals[i]), 0, 0.01f)
        );
    }

    // The depth tests of the mask and of the line: in the open, behind cover, or over everything.
    [Theory]
    [InlineData(Outline.Mode.OutlineAll, Outline.DepthTest.Always, Outline.DepthTest.Always)]
    [InlineData(Outline.Mode.OutlineVisible, Outline.DepthTest.Always, Outline.DepthTest.InTheOpen)]
    [InlineData(Outline.Mode.OutlineHidden, Outline.DepthTest.Always, Outline.DepthTest.BehindCover)]
    [InlineData(Outline.Mode.OutlineAndSilhouette, Outline.DepthTest.InTheOpen, Outline.DepthTest.Always)]
    [InlineData(Outline.Mode.SilhouetteOnly, Outline.DepthTest.InTheOpen, Outline.DepthTest.BehindCover)]
    public void EachModeMasksAndDrawsItsLineWithTheTestsOfItsRow(
        Outline.Mode mode,
        Outline.DepthTest mask,
        Outline.DepthTest line
    )
    {
        var outline = new MeshOutline { OutlineMode = mode, OutlineWidth = 5 };

        Assert.Equal(
            (mask, line, mode == Outline.Mode.SilhouetteOnly ? 0 : 5),
            (outline.MaskTest, outline.FillTest, outline.FillWidth)
        );
    }

    [Fact]
    public void TheNextAimClearsTheHighlightOfABlowThatNeverLanded()
    {
        using var game = Driver.InArena("{ height: 30, hero: [-8, 0], elements: [{ walker: [8, 0] }] }");
        game.Aim(Vector2.UnitX);
        game.Hero.CancelActions();
        Assert.True(IsAnyLit());

        game.Expect(() => game.CanAim, "the aim to come back");
        // The new aim goes straight up, away from the walker at the hero's side. Aiming at it
        // again would light it anew and hide a highlight that was never cleared.
        game.Drag(Vector2.UnitY);
        game.Step(2);

        Assert.False(IsAnyLit());

        bool IsAnyLit() =>
            game.Stage.Node.FindAllInChildren<Outline>().Exists(outline => outline.OutlineColor == Color.Red);
    }

    [Fact]
    public void HighlightsDoNotCompoundAndLeaveWithTheirOutline()
    {
        using var world = new World(1);
        var enemy = new SceneObject("Enemy");
        var controller = enemy.Add(new OutlineController());
        var body = enemy.AddChild("Body").Add(new MeshRenderer { Mesh = Cube });
        var outline = body.Node.Add(new MeshOutline { OutlineWidth = 0.5f, OutlineColor = Color.Black });
        world.Scene.Spawn(enemy);

        controller.OnTargeted();
        // Targeting twice must not take the red highlight for the outline's own look, or the reset
        // below would bring back red at 5 in place of black at 0.5.
        controller.OnTargeted();
        Assert.Equal((5, Color.Red), (body.Outline!.FillWidth, body.Outline.OutlineColor));
        controller.ResetOutlines();
        Assert.Equal((0.5f, Color.Black), (outline.FillWidth, outline.OutlineColor));
        outline.Enabled = false;
        Assert.Null(body.Outline);
    }
}
