using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Game.Core.Looks;
using Tovana.Playtest;

namespace Tovana.Tests.Game.Core;

public class OutlineTests
{
    private static readonly Mesh Cube = MeshBuilder.Make(mesh => mesh.Box(2, 2, 2));

    [Fact]
    public void ACubesShellGrowsAlongItsDiagonals()
    {
        var normals = SmoothMeshManager.CreateOrGet(Cube);

        Assert.Same(normals, SmoothMeshManager.CreateOrGet(Cube));
        Assert.All(
            Cube.Vertices,
            (vertex, i) => Assert.InRange(vertex.Position.AngleTo(normals[i]), 0, 0.01f)
        );
    }

    // The line of a target must show through whatever stands in front of it, but not the target's own shape.
    [Theory]
    [InlineData(Outline.Mode.OutlineAll, true, true, false)]
    [InlineData(Outline.Mode.OutlineVisible, true, false, false)]
    [InlineData(Outline.Mode.OutlineHidden, false, true, true)]
    [InlineData(Outline.Mode.OutlineAndSilhouette, true, true, true)]
    [InlineData(Outline.Mode.SilhouetteOnly, false, true, true)]
    public void EachModeShowsItsLineInTheOpenOrThroughCover(
        Outline.Mode mode,
        bool inTheOpen,
        bool throughCover,
        bool shape
    )
    {
        var outline = new MeshOutline { OutlineMode = mode, OutlineWidth = 5 };

        Assert.Equal(
            (inTheOpen, throughCover, shape, mode == Outline.Mode.SilhouetteOnly ? 0 : 5),
            (
                outline.ShowsInTheOpen,
                outline.ShowsThroughCover,
                outline.ShowsShapeThroughCover,
                outline.FillWidth
            )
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
        controller.OnTargeted();
        Assert.Equal((5, Color.Red), (body.Outline!.FillWidth, body.Outline.OutlineColor));
        controller.ResetOutlines();
        Assert.Equal((0.5f, Color.Black), (outline.FillWidth, outline.OutlineColor));
        outline.Enabled = false;
        Assert.Null(body.Outline);
    }
}
